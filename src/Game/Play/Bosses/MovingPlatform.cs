using Beadfall.Engine.Core;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// An obstacle that patrols between points: round <see cref="pos1"/>, <see cref="pos2"/> and
/// <see cref="pos3"/>, or back and forth between the first two when <see cref="haidiem"/> is set.
/// It heads first for <see cref="startPos"/> and moves at <see cref="speed"/>; whenever it stands on
/// a point it turns toward the next one.
/// </summary>
public class MovingPlatform : Component
{
    /// <summary>Closer to a point than this (squared distance) counts as standing on it.</summary>
    public const float ON_POINT_SQUARED = 1e-10f;

    public SceneObject? pos1;
    public SceneObject? pos2;
    public SceneObject? pos3;

    /// <summary>Units per second along the patrol.</summary>
    public float speed = 1f;

    /// <summary>The point it heads for first.</summary>
    public SceneObject? startPos;

    /// <summary>Patrol between two points instead of three.</summary>
    public bool haidiem;

    /// <summary>Where it is heading.</summary>
    public Vector3 nextPos;

    private bool _warned;

    /// <summary>First frame: it heads for its start point.</summary>
    protected override void Start() => nextPos = startPos?.Transform.Position ?? Transform.Position;

    /// <summary>Every frame: turns at a point, then moves toward the next one by at most speed × frame time.</summary>
    protected override void Update()
    {
        if (pos1 is null || pos2 is null || (!haidiem && pos3 is null))
        {
            if (!_warned)
                Engine.Log.Warning($"MovingPlatform >> '{SceneObject.Name}' lacks a patrol point; it stands still");
            _warned = true;
            return;
        }

        var at = Transform.Position;
        if (IsOn(at, pos1))
            Leave(1, pos2);
        else if (IsOn(at, pos2))
            Leave(2, haidiem ? pos1 : pos3!);
        else if (!haidiem && IsOn(at, pos3!))
            Leave(3, pos1);
        Transform.Position = MathUtil.MoveTowards(at, nextPos, speed * Engine.Time.DeltaTime);
    }

    /// <summary>Called when it leaves point <paramref name="point"/> (1 to 3); the creature turns round here.</summary>
    protected virtual void OnLeave(int point)
    {
    }

    private static bool IsOn(Vector3 at, SceneObject point) => Vector3.DistanceSquared(at, point.Transform.Position) < ON_POINT_SQUARED;

    private void Leave(int point, SceneObject next)
    {
        nextPos = next.Transform.Position;
        OnLeave(point);
    }
}
