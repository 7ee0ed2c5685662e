namespace Beadfall.Engine.Time;

/// <summary>
/// The clocks of one running engine. Game time advances by the real frame delta times the
/// time scale, so a scale of 0 freezes it; real time always advances. Both clocks add up in
/// doubles: a float sum stops moving once its step falls below half its precision, which at
/// 60 frames a second happens after about six days.
/// </summary>
public sealed class GameTime
{
    /// <summary>The default of <see cref="MaximumDelta"/>.</summary>
    public const float MAXIMUM_DELTA = 0.1f;

    private float _timeScale = 1f;
    private float _maximumDelta = MAXIMUM_DELTA;
    private double _time;
    private double _realTime;

    /// <summary>
    /// A frame longer than this (a hitch, a debugger stop, a slow machine) advances the clocks by
    /// this much only, so the game runs slower rather than jumping. A game whose fast objects must
    /// not pass each other between two contact passes lowers it; values of 0 or less are ignored.
    /// </summary>
    public float MaximumDelta
    {
        get => _maximumDelta;
        set
        {
            if (value > 0f)
                _maximumDelta = value;
        }
    }

    /// <summary>Seconds of game time since the engine started, rounded to a float; see <see cref="TimeAsDouble"/>.</summary>
    public float Time { get; private set; }

    /// <summary>
    /// Seconds of game time since the engine started, as they are kept. A clock that runs for days
    /// reads this one: past a few days the float <see cref="Time"/> moves in steps longer than a frame.
    /// </summary>
    public double TimeAsDouble => _time;

    /// <summary>Game seconds of the current frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the engine started, unaffected by the time scale, rounded to a float; see <see cref="RealTimeAsDouble"/>.</summary>
    public float RealTime { get; private set; }

    /// <summary>Real seconds since the engine started, as they are kept; the clock for long runs.</summary>
    public double RealTimeAsDouble => _realTime;

    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>
    /// Real seconds of the current frame as the platform reported them, before <see cref="MaximumDelta"/>
    /// held them back: what a measure of the frame rate reads, so slow frames are seen as slow as they are.
    /// </summary>
    public float UnclampedRealDeltaTime { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// Multiplier from real to game time; a negative, infinite or NaN value counts as 0. While a pause token holds game
    /// time (<see cref="PauseOwner"/>) it reads 0, and a write is kept as the scale the game returns
    /// to when the last such token is released: a write can neither undo a pause nor be lost to one.
    /// </summary>
    public float TimeScale
    {
        get => Held ? 0f : _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Set by the pause owner while at least one token holds game time.</summary>
    internal bool Held { get; set; }

    /// <summary>Called once at the start of each frame with the real seconds since the last one.</summary>
    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
            realDelta = 0f;
        float clamped = MathF.Min(realDelta, _maximumDelta);
        FrameCount++;
        UnclampedRealDeltaTime = realDelta;
        RealDeltaTime = clamped;
        _realTime += clamped;
        DeltaTime = clamped * TimeScale;
        _time += DeltaTime;

        // the float views are rounded once a frame, not at each of the thousands of reads
        RealTime = (float)_realTime;
        Time = (float)_time;
    }
}
