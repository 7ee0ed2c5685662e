namespace Beadfall.Engine.Time;

/// <summary>What a pause token holds still: game time, all audio, or both.</summary>
[Flags]
public enum PauseHold
{
    None = 0,

    /// <summary>Game time stands still (the time scale reads 0).</summary>
    TimeScale = 1,

    /// <summary>Every voice is held (the audio system reads paused).</summary>
    Audio = 2,

    All = TimeScale | Audio,
}
