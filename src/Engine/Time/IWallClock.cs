namespace Beadfall.Engine.Time;

/// <summary>Calendar time. Injected, so tests can set "now".</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
