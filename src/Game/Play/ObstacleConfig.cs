namespace Beadfall.Game.Play;

/// <summary>
/// One patrolling obstacle of a level, as its record places it: a platform or a creature that
/// walks between two or three points. The record's <c>obstacles</c> list is our addition to the
/// level record, so that the obstacles a level scene carries are authored with the level.
/// </summary>
public sealed class ObstacleConfig
{
    /// <summary>"platform" (a <c>MovingPlatform</c>) or "creature" (a <c>MovingEme</c>, whose skeleton mirrors as it turns).</summary>
    public string kind = "platform";

    /// <summary>The patrol points, two or three: <c>pos1</c>, <c>pos2</c> and, in three-point mode, <c>pos3</c>.</summary>
    public Vector3[] points = [];

    /// <summary>Index into <see cref="points"/> of the point the obstacle starts on and first heads for.</summary>
    public int start;

    /// <summary>Speed along the patrol in world units per second.</summary>
    public float speed = 1f;

    /// <summary>A creature in three-point mode also mirrors when it leaves <c>pos2</c>.</summary>
    public bool flipAtPos2;
}
