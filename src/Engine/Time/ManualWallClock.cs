namespace Beadfall.Engine.Time;

/// <summary>A calendar clock that only moves when told to; for tests and headless runs.</summary>
public sealed class ManualWallClock(DateTime utcNow, TimeSpan localOffset = default) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeSpan LocalOffset { get; set; } = localOffset;

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;
}
