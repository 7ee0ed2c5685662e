namespace Beadfall.Game.Track;

/// <summary>The path marker placed at the start of a path when its spawn schedule begins; its look and motion are scene data.</summary>
public sealed class Trace : Sphere
{
    /// <summary>A tracer has no display step of its own.</summary>
    protected override void Update()
    {
    }
}
