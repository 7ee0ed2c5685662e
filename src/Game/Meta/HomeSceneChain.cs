using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta;

/// <summary>
/// The home scene's decoration: a short chain of balls rolling along a gentle wave across the
/// screen, leaving on the right and coming back on the left, each turning as it rolls.
/// </summary>
public sealed class HomeSceneChain : Component
{
    /// <summary>World units per second along x.</summary>
    public float speed = 0.9f;

    /// <summary>Centre-to-centre distance of neighbouring balls along x.</summary>
    public float spacing = 0.8f;

    /// <summary>The balls' radius as drawn, for the rolling turn.</summary>
    public float radius = 0.42f;

    /// <summary>The wave's middle height, its height and its length in world units.</summary>
    public float baseY = -4.6f;

    public float amplitude = 0.45f;

    public float wavelength = 7f;

    /// <summary>The band of x the balls travel through, wider than the screen so they enter and leave unseen.</summary>
    public float halfSpan = 7.2f;

    public readonly List<Transform> balls = [];

    private float _travelled;

    protected override void Start() => Place();

    protected override void Update()
    {
        _travelled += speed * Engine.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        float span = 2f * halfSpan;
        for (int i = 0; i < balls.Count; i++)
        {
            float s = _travelled - (i * spacing);
            float x = (((s % span) + span) % span) - halfSpan;
            float y = baseY + (amplitude * MathF.Sin(x / wavelength * MathF.Tau));
            balls[i].Position = new Vector3(x, y, 0f);
            balls[i].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -s / radius);
        }
    }
}
