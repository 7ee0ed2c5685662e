namespace Beadfall.Engine.Time;

/// <summary>
/// The clocks of one running engine. Game time advances by the real frame delta times the
/// time scale, so a scale of 0 freezes it; real time always advances.
/// </summary>
public sealed class GameTime
{
    /// <summary>A frame longer than this (a hitch, a debugger stop) advances game time by this much only.</summary>
    public const float MAXIMUM_DELTA = 0.1f;

    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the engine started.</summary>
    public float Time { get; private set; }

    /// <summary>Game seconds of the current frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the engine started, unaffected by the time scale.</summary>
    public float RealTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplier from real to game time; negative values count as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Called once at the start of each frame with the real seconds since the last one.</summary>
    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
            realDelta = 0f;
        float clamped = MathF.Min(realDelta, MAXIMUM_DELTA);
        FrameCount++;
        RealDeltaTime = clamped;
        RealTime += clamped;
        DeltaTime = clamped * _timeScale;
        Time += DeltaTime;
    }
}
