namespace Beadfall.Engine.Time;

/// <summary>The machine's own calendar clock; the one place that may read it.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // this adapter is the sanctioned reader of the system clock
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
