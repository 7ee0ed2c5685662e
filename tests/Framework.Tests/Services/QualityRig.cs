using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Services;

namespace Kelto.Tests.Services;

/// <summary>
/// A headless engine whose frames take 1 / <see cref="Fps"/> real seconds each, with automatic
/// quality attached (its log on) and every line it writes kept with the real time it was written at.
/// </summary>
internal sealed class QualityRig : ILogSink
{
    public const string RATE_LINE = "Current FPS = ";

    private float _fps;

    /// <summary>With <paramref name="showDebugLog"/> null the log is as <see cref="AutoQualityFPS.Attach"/> sets it for the build.</summary>
    public QualityRig(float fps, int startLevel, Action<AutoQualityFPS>? configure = null, bool? showDebugLog = true, bool developmentBuild = false)
    {
        _fps = fps;
        Host = new HeadlessHost(new EngineOptions { Seed = 1, IsDevelopmentBuild = developmentBuild }, 1f / fps);
        Host.Engine.App.SetQualityLevel(startLevel, applyExpensiveChanges: true);
        Host.Engine.Log.AddSink(this);
        AutoQualityFPS auto = null!;
        Host.Engine.Build(() => auto = AutoQualityFPS.Attach(Host.Engine, a =>
        {
            if (showDebugLog is bool show)
                a.ShowDebugLog = show;
            configure?.Invoke(a);
        }));
        Auto = auto;
        Host.Step(); // the component starts in this frame; times count from its clock
        StartedAt = Host.Engine.Time.RealTime;
    }

    /// <summary>The real time of the frame the component started in.</summary>
    public float StartedAt { get; }

    public HeadlessHost Host { get; }

    public AutoQualityFPS Auto { get; }

    public int Level => Host.Engine.App.QualityLevel;

    /// <summary>Real seconds since the component started (its first frame) at each line.</summary>
    public List<(float At, string Line)> Lines { get; } = [];

    /// <summary>The frame rate from the next frame on.</summary>
    public float Fps
    {
        get => _fps;
        set
        {
            _fps = value;
            Host.Platform.TimeStep = 1f / value;
        }
    }

    /// <summary>What the component decided: its lines other than the measured rates.</summary>
    public List<string> Decisions => Lines.Where(l => !l.Line.StartsWith(RATE_LINE, StringComparison.Ordinal)).Select(l => l.Line).ToList();

    /// <summary>When each measuring window ended.</summary>
    public List<float> WindowEnds => Lines.Where(l => l.Line.StartsWith(RATE_LINE, StringComparison.Ordinal)).Select(l => l.At).ToList();

    public List<float> Rates => Lines.Where(l => l.Line.StartsWith(RATE_LINE, StringComparison.Ordinal))
        .Select(l => float.Parse(l.Line.AsSpan(RATE_LINE.Length), System.Globalization.CultureInfo.InvariantCulture)).ToList();

    public void Run(float seconds) => Host.Step((int)MathF.Ceiling(seconds * _fps));

    /// <summary>Runs until <paramref name="windows"/> more measuring windows have ended (at most ten minutes of frames).</summary>
    public void RunWindows(int windows)
    {
        int target = WindowEnds.Count + windows;
        Assert.True(Host.StepUntil(() => WindowEnds.Count >= target, (int)(600 * _fps)), $"only {WindowEnds.Count} of {target} windows ended");
    }

    public void Write(LogLevel level, string message) => Lines.Add((Host.Engine.Time.RealTime - StartedAt, message));
}
