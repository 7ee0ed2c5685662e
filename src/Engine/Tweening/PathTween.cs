using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>
/// Moves a target in world space along the path from where it starts through the given points,
/// at constant speed along the path's length (the ease shapes the distance travelled, not each leg).
/// </summary>
internal sealed class PathTween : Tween<Vector3>
{
    private readonly Vector3[] _waypoints;
    private readonly bool _smooth;
    private TweenPath? _path;

    public PathTween(SceneObject target, IReadOnlyList<Vector3> points, float durationOrSpeed, bool smooth)
        : base(target, durationOrSpeed)
    {
        // copied, so the caller may reuse its list
        _waypoints = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
            _waypoints[i] = points[i];
        _smooth = smooth;
    }

    private protected override Vector3 ReadCurrent() => Target.Transform.Position;

    private protected override void OnCaptured(Vector3 start) => _path = new TweenPath(start, _waypoints, _smooth);

    private protected override void Write(Vector3 value) => Target.Transform.Position = value;

    private protected override Vector3 Evaluate(Vector3 start, float eased)
    {
        var path = PathFrom(start);
        return path.PointAt(eased * path.Length);
    }

    private protected override float LengthBetween(Vector3 start) => PathFrom(start).Length;

    // before the start (sampling ahead of time) the path is measured from where the target is now
    private TweenPath PathFrom(Vector3 start) => IsStarted && _path is not null ? _path : new TweenPath(start, _waypoints, _smooth);
}
