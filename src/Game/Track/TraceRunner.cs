using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Track;

/// <summary>
/// The tracer's own motion: once its ball has been put on a path, it runs from the first waypoint
/// to the hole at <see cref="speed"/>, leaving a trail of sparks, so the player sees where the
/// chain will roll before it comes; at the hole it fades and removes itself. The tracer is not
/// part of any chain, so the chain controller never moves it.
/// </summary>
public sealed class TraceRunner : Component
{
    /// <summary>World units per second along the path.</summary>
    public float speed = 9f;

    /// <summary>Seconds the spark takes to fade at the hole.</summary>
    public float fadeTime = 0.4f;

    private Sphere? _sphere;
    private ParticleBurst? _trail;
    private BallRenderer? _ball;
    private int _segment;
    private float _fading = -1f;

    /// <summary>True once the spark has reached the hole.</summary>
    public bool Arrived => _fading >= 0f;

    protected override void Awake()
    {
        _sphere = GetComponent<Sphere>();
        _trail = GetComponent<ParticleBurst>();
        _ball = GetComponent<BallRenderer>();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (_fading >= 0f)
        {
            Fade(dt);
            return;
        }

        var points = _sphere?.controller is { } controller && Paths.instance is not null ? controller.waypoints : null;
        if (points is null || points.Count == 0)
            return; // not on a path yet (or shown on its own in the gallery)
        float step = speed * dt;
        var position = Transform.Position;
        while (step > 0f && _segment < points.Count)
        {
            var target = points[_segment];
            float distance = Vector3.Distance(position, target);
            if (distance > step)
            {
                position += (target - position) * (step / distance);
                step = 0f;
            }
            else
            {
                position = target;
                step -= distance;
                _segment++;
            }
        }

        Transform.Position = position;
        _trail?.Emit();
        if (_segment >= points.Count)
            _fading = 0f;
    }

    private void Fade(float dt)
    {
        _fading += dt;
        float left = 1f - _fading / MathF.Max(fadeTime, 1e-3f);
        if (_ball is not null)
            _ball.Tint = _ball.Tint.WithAlpha(MathF.Max(left, 0f));
        if (left <= 0f)
            Engine.Destroy(SceneObject);
    }
}
