using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

/// <summary>
/// The pusher at the back of each spawned group. It does not roll: it faces the next waypoint, and
/// its wheels turn at a rate that follows its speed.
/// </summary>
public sealed class Pusher : Sphere
{
    public const string WHEEL1 = "Wheel1";
    public const string WHEEL2 = "Wheel2";

    public Animator? anim1;
    public Animator? anim2;

    protected override void Awake()
    {
        anim1 ??= Transform.Find(WHEEL1)?.SceneObject.GetComponent<Animator>();
        anim2 ??= Transform.Find(WHEEL2)?.SceneObject.GetComponent<Animator>();
    }

    /// <summary>Faces the next waypoint instead of rolling.</summary>
    public override void UpdateRotation(float pathSpeed)
    {
        if (!HasPath(out var path) || pathIndex < 0 || pathIndex + 1 >= path.Count)
            return;
        var d = path[pathIndex + 1] - Transform.Position;
        Transform.Rotation = MathUtil.RotationZ(MathF.Atan2(d.Y, d.X) * MathUtil.RAD_TO_DEG - 90f);
    }

    /// <summary>Plays the wheels' "forward" or "backward" animation.</summary>
    public override void OnDirectionChanged()
    {
        string trigger = direction == 1 ? "forward" : "backward";
        anim1?.SetTrigger(trigger);
        anim2?.SetTrigger(trigger);
    }

    /// <summary>The display step: the wheels turn at the pusher's speed relative to the level speed, and stand still while it pauses.</summary>
    protected override void Update()
    {
        float level = controller?.defaultSpeed ?? 0f;
        float rate = isPausing || level == 0f ? 0f : speed / level;
        if (anim1 is not null)
            anim1.Speed = rate;
        if (anim2 is not null)
            anim2.Speed = rate;
    }
}
