using System.Globalization;
using Beadfall.Engine.Core;

namespace Kelto.Services;

/// <summary>
/// Measures the frame rate and steps the engine's quality level down when the game runs too slowly
/// and up when it runs faster than needed; after <see cref="StayOnTheMostUsedQualitySettingsAfter"/>
/// seconds it settles on the level used most often (a tie goes to the lowest) and switches itself off.
/// It measures real time as the frames took it, so a paused game (time scale 0) neither reads as
/// 0 frames a second nor stops it, and frames that the clock holds to a maximum step still read as
/// slow as they were.
/// </summary>
/// <remarks>
/// The limits suit a desktop window held to 60 frames a second: a rate above 70, the usual upper
/// limit, can never be measured there, so the quality could only ever fall. Above 58 a capped
/// window runs at its cap (it measures 59 to 60) and may raise the quality; below 45 it lowers it.
/// The debug log is on in development builds only; <see cref="Attach"/> follows the running app's build.
/// </remarks>
#pragma warning disable IDE1006, CA1707 // names given by the design
public sealed class AutoQualityFPS : Component
{
    /// <summary>Name of the object <see cref="Attach"/> makes.</summary>
    public const string OBJECT_NAME = "AutoQualityFPS";

    public bool ShowDebugLog = DEBUG_LOG_BY_DEFAULT;

    /// <summary>Below this measured rate the quality is lowered.</summary>
    public float TargetFPS_min = 45f;

    /// <summary>Above this measured rate the quality is raised (under 60, so a window capped at 60 can reach it).</summary>
    public float TargetFPS_max = 58f;

    /// <summary>Real seconds from start before measuring begins.</summary>
    public float DelayBeforeStarting = 2f;

    /// <summary>Measuring window in seconds until a rate has first been within the limits.</summary>
    public float AtStart_CheckEvery = 2f;

    /// <summary>Measuring window in seconds once a rate has been within the limits.</summary>
    public float Then_WhenItsStable_CheckEvery = 30f;

    /// <summary>Seconds from start (the start delay included) after which the most used level is fixed; 0 or less never fixes it.</summary>
    public float StayOnTheMostUsedQualitySettingsAfter = 120f;

    /// <summary>Passed with every change of the quality level: whether costly changes are made too.</summary>
    public bool ApplyExpensiveQualityChanges = true;

    /// <summary>Frames left unmeasured after a change, while the new level takes hold.</summary>
    public int FramesToSkip_AfterTheQualityHasChanged = 5;

    /// <summary>Settling is on (the settling time is above 0).</summary>
    public bool StayOnTheMostUsedQualitySettingsAfterTheTimeBelow;

    /// <summary>Measuring windows that ended at each quality level.</summary>
    public int[] SaveHowManyTimesTheCurrentQualityWasUsed_Array = [];

    public int Current_Frames;

    public float Current_Time;

    public float Total_Time;

    public bool OK_To_Start_Counting;

    public float Currently_CheckEvery;

    public float Current_FPS;

    public int Current_Quality;

    public bool ItsTimeToSkipFrames_ToLetTheNewQualityApply;

    public int CurrentFramesSkiped_AfterTheQualityHasChanged;
#pragma warning restore IDE1006, CA1707

#if DEBUG
    private const bool DEBUG_LOG_BY_DEFAULT = true;
#else
    private const bool DEBUG_LOG_BY_DEFAULT = false;
#endif

    private double _waited;
    private int _startFrame;

    /// <summary>
    /// Called once by the app when a window run starts: puts the component on an object of its own
    /// that is kept across scene loads, with the debug log on in development builds.
    /// <paramref name="configure"/> may change its settings before it starts.
    /// </summary>
    public static AutoQualityFPS Attach(GameEngine engine, Action<AutoQualityFPS>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var holder = engine.CreateObject(OBJECT_NAME);
        engine.KeepAcrossScenes(holder);
        return holder.AddComponent<AutoQualityFPS>(a =>
        {
            a.ShowDebugLog = engine.App.IsDevelopmentBuild;
            configure?.Invoke(a);
        });
    }

    protected override void Start()
    {
        var app = Engine.App;
        Current_Frames = 0;
        Current_Time = 0f;
        Total_Time = DelayBeforeStarting;
        Currently_CheckEvery = AtStart_CheckEvery;
        StayOnTheMostUsedQualitySettingsAfterTheTimeBelow = StayOnTheMostUsedQualitySettingsAfter > 0f;
        SaveHowManyTimesTheCurrentQualityWasUsed_Array = new int[app.QualityNames.Count];
        Current_Quality = app.QualityLevel;
        OK_To_Start_Counting = false;
        ItsTimeToSkipFrames_ToLetTheNewQualityApply = false;
        CurrentFramesSkiped_AfterTheQualityHasChanged = 0;
        _waited = 0d;
        _startFrame = Engine.Time.FrameCount;
    }

    protected override void Update()
    {
        var time = Engine.Time;
        if (!OK_To_Start_Counting)
        {
            // the delay runs on the frames' real length, as the windows do, from the frame after the
            // start; the frame that ends it belongs to it, and counting starts with the next one
            if (time.FrameCount != _startFrame)
                _waited += time.UnclampedRealDeltaTime;
            OK_To_Start_Counting = _waited >= DelayBeforeStarting;
            return;
        }

        if (ItsTimeToSkipFrames_ToLetTheNewQualityApply)
        {
            CurrentFramesSkiped_AfterTheQualityHasChanged++;
            if (CurrentFramesSkiped_AfterTheQualityHasChanged >= FramesToSkip_AfterTheQualityHasChanged)
            {
                ItsTimeToSkipFrames_ToLetTheNewQualityApply = false;
                CurrentFramesSkiped_AfterTheQualityHasChanged = 0;
            }

            return;
        }

        Current_Frames++;
        Current_Time += time.UnclampedRealDeltaTime;

        // a window that has taken no time has no rate (a length of 0 or less with a first frame of 0 s)
        if (Current_Time >= Currently_CheckEvery && Current_Time > 0f)
            EndWindow();
        if (StayOnTheMostUsedQualitySettingsAfterTheTimeBelow && Total_Time >= StayOnTheMostUsedQualitySettingsAfter)
        {
            OK_To_Start_Counting = false;
            Settle();
        }
    }

    private void EndWindow()
    {
        var app = Engine.App;
        Current_FPS = Current_Frames / Current_Time;
        Current_Quality = app.QualityLevel;
        Log("Current FPS = " + Current_FPS.ToString(CultureInfo.InvariantCulture));
        if (Current_FPS < TargetFPS_min)
        {
            app.SetQualityLevel(Current_Quality - 1, ApplyExpensiveQualityChanges);
            if (app.QualityLevel != Current_Quality)
            {
                SkipFrames();
                Log("Decreasing Quality Level from (" + Number(Current_Quality) + ") to (" + Number(app.QualityLevel) + ")");
            }
            else
            {
                Log("Currently in the lowest quality level (" + Number(Current_Quality) + ")");
            }
        }
        else if (Current_FPS > TargetFPS_max)
        {
            app.SetQualityLevel(Current_Quality + 1, ApplyExpensiveQualityChanges);
            if (app.QualityLevel != Current_Quality)
            {
                SkipFrames();
                Log("Increasing Quality Level from (" + Number(Current_Quality) + ") to (" + Number(app.QualityLevel) + ")");
            }
            else
            {
                Log("Currently in the highest quality level (" + Number(Current_Quality) + ")");
            }
        }
        else
        {
            Log("Between min and max fps: No changes to the current quality level (" + Number(Current_Quality) + ")");
            Currently_CheckEvery = Then_WhenItsStable_CheckEvery;
        }

        if (StayOnTheMostUsedQualitySettingsAfterTheTimeBelow)
            SaveHowManyTimesTheCurrentQualityWasUsed_Array[app.QualityLevel]++;
        Total_Time += Current_Time;
        Current_Frames = 0;
        Current_Time = 0f;
    }

    // with no frames to skip the next frame is measured at once
    private void SkipFrames()
    {
        ItsTimeToSkipFrames_ToLetTheNewQualityApply = FramesToSkip_AfterTheQualityHasChanged > 0;
        CurrentFramesSkiped_AfterTheQualityHasChanged = 0;
    }

    private void Settle()
    {
        var app = Engine.App;
        var uses = SaveHowManyTimesTheCurrentQualityWasUsed_Array;
        int mostUsed = 0;
        for (int level = 1; level < uses.Length; level++)
        {
            // only a higher count wins, so a tie stays with the lower level
            if (uses[level] > uses[mostUsed])
                mostUsed = level;
        }

        Log("The most used quality level is (" + Number(mostUsed) + ").");
        if (mostUsed != app.QualityLevel)
        {
            Log("Changing quality level from (" + Number(app.QualityLevel) + ") to (" + Number(mostUsed) + ").");
            app.SetQualityLevel(mostUsed, ApplyExpensiveQualityChanges);
        }
        else
        {
            Log("And that's the current quality level.");
        }

        Enabled = false;
    }

    private void Log(string line)
    {
        if (ShowDebugLog)
            Engine.Log.Info(line);
    }

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
