using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

/// <summary>
/// The level's track paths as dense waypoint lists, built once when the path object enters the
/// scene. Slot i holds path i; with one path, slot 1 stays empty.
/// </summary>
public sealed class Paths : Component
{
    /// <summary>Smoothing factor used for every level's paths.</summary>
    public const int SMOOTH = 5;

    /// <summary>The current holder, set when the component is created.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Paths? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Paths?> _instance = new();

    public readonly List<Vector3>[] waypoints = [[], []];

    /// <summary>The control points of each path, in path order (set by the path template before creation).</summary>
    public List<Vector3[]> ControlPoints { get; set; } = [];

    protected override void Awake()
    {
        instance = this;
        if (ControlPoints.Count > waypoints.Length)
            Engine.Log.Error($"Paths >> the level has {ControlPoints.Count} paths; only the first {waypoints.Length} are built");
        for (int i = 0; i < ControlPoints.Count && i < waypoints.Length; i++)
        {
            // a path without control points stays empty: no ball can enter it
            if (ControlPoints[i].Length == 0)
                Engine.Log.Error($"Paths >> path {i} has no control points; it stays empty");
            else
                waypoints[i] = Curver.MakeSmoothCurve(ControlPoints[i], SMOOTH);
        }
    }
}
