/*
 * Moves a row of balls along a DemoCurve by advancing one head distance and placing each ball a
 * fixed spacing behind the one before. Awake creates the balls and Update moves them, both through
 * Place. Curve and a non-empty Palette must be set before Awake reads them.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.App.Demo;

/// <summary>Rolls a closed chain of balls along the demo curve; a ball that reaches the hole comes back at the start.</summary>
internal sealed class DemoChain : Component
{
    public const float SPACING = 0.52f;
    public const float RADIUS = 0.26f;

    private readonly List<SceneObject> _balls = [];
    private float _headDistance;

    public DemoCurve Curve { get; set; } = null!;

    public float Speed { get; set; } = 1.2f;

    public IReadOnlyList<Color> Palette { get; set; } = [];

    public Texture? Surface { get; set; }

    public int BallCount { get; set; } = 40;

    protected override void Awake()
    {
        for (int i = 0; i < BallCount; i++)
        {
            var ball = Engine.CreateObject($"ball{i}", Transform);
            // Mixes runs and alternation: the first six balls take colours 0, 1, 0, 2, 1, 2.
            var colour = Palette[(i / 3 + i % 2) % Palette.Count];
            ball.AddComponent<BallRenderer>(r =>
            {
                r.Radius = RADIUS;
                r.Tint = colour;
                r.Surface = Surface;
                r.Layer = 2;
            });
            _balls.Add(ball);
        }

        // Puts the last ball one spacing from the start, so no distance is negative.
        _headDistance = BallCount * SPACING;
        Place(0f);
    }

    protected override void Update()
    {
        float step = Speed * Engine.Time.DeltaTime;
        _headDistance += step;
        Place(step);
    }

    private void Place(float step)
    {
        // The loop is longer than the chain, so a returning head cannot land on the tail.
        float loop = MathF.Max(Curve.Length, BallCount * SPACING + 1f);
        for (int i = 0; i < _balls.Count; i++)
        {
            float d = (_headDistance - i * SPACING) % loop;
            var (point, direction) = Curve.At(d);
            var t = _balls[i].Transform;
            t.Position = point with { Z = -0.1f };
            // rolling without slipping: turn about the axis across the direction of travel
            var axis = new Vector3(-direction.Y, direction.X, 0f);
            // Turns by distance over radius; the zero step from Awake only places the balls.
            if (step > 0f && axis.LengthSquared() > 0f)
                t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -step / RADIUS) * t.Rotation);
        }
    }
}
