using Beadfall.Engine.Core;

namespace Beadfall.Game.Play.Items;

/// <summary>The flying seed: it flies straight to the plant's target at <see cref="speed"/> and is armed while it rests there.</summary>
public sealed class Flowerdan : FlowerSeed
{
    /// <summary>The seed made last; the ball's side reads it to know whether a touched seed is armed.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Flowerdan? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Flowerdan?> _instance = new();

    /// <summary>World units per second.</summary>
    public float speed = 3f;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var target = Plant?.target;
        if (target is null || IsTaken)
            return;
        var goal = target.Transform.Position;
        var position = Transform.Position;
        if (position == goal)
        {
            nobom = true;
            return;
        }

        float step = speed * Engine.Time.DeltaTime;
        var to = goal - position;
        Transform.Position = to.Length() <= step ? goal : position + (Vector3.Normalize(to) * step);
        nobom = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
