using Beadfall.Engine.Core;

namespace Beadfall.Game.Play.Items;

/// <summary>
/// The falling seed: it drops along the plant's <c>velocity</c> until its resting point
/// (<see cref="vitridung"/>) is down to the plant's <c>dixuong</c> height; there it stops and is armed.
/// </summary>
public sealed class Flowerboster : FlowerSeed
{
    /// <summary>The seed made last.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Flowerboster? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Flowerboster?> _instance = new();

    /// <summary>The seed's body.</summary>
    public SeedBody? rd;

    /// <summary>The point whose height is tested; the seed itself without one.</summary>
    public SceneObject? vitridung;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var plant = Plant;
        if (rd is null || plant is null || IsTaken)
            return;
        float height = (vitridung ?? SceneObject).Transform.Position.Y;
        if (height > plant.dixuong)
        {
            rd.velocity = new Vector3(plant.velocity.X, plant.velocity.Y, -1.5f);
            nobom = false;
        }
        else if (!nobom)
        {
            rd.velocity = Vector3.Zero;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, 0f);
            nobom = true;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
