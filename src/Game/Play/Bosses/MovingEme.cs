using Beadfall.Engine.Animation;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// A patrolling creature: it walks like <see cref="MovingPlatform"/> and turns to face its way by
/// mirroring its skeleton: facing forward when it leaves <see cref="MovingPlatform.pos1"/>, mirrored
/// when it leaves the last point of its round for pos1, and, in three-point mode with
/// <see cref="Flix_Pos2"/> set, mirrored also when it leaves pos2.
/// </summary>
public sealed class MovingEme : MovingPlatform
{
    /// <summary>In three-point mode, also turn round on leaving pos2.</summary>
    public bool Flix_Pos2;

    private SkeletonAnimation? _skeleton;

    protected override void OnLeave(int point)
    {
        _skeleton ??= SceneObject.GetComponentInChildren<SkeletonAnimation>();
        if (_skeleton is null)
            return;
        int last = haidiem ? 2 : 3;
        if (point == 1)
            _skeleton.Mirror = false;
        else if (point == last || (point == 2 && Flix_Pos2))
            _skeleton.Mirror = true;
    }
}
