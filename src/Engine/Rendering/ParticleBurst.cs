using Beadfall.Engine.Core;

namespace Beadfall.Engine.Rendering;

/// <summary>
/// A burst of soft round particles thrown out from the object's position, fading and shrinking
/// over their life. Emits on start when <see cref="EmitOnStart"/> is set; with
/// <see cref="DestroyWhenDone"/> the object goes once the last particle has faded.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private Particle[] _particles = [];
    private int _alive;
    private int _emitted;

    public int Count { get; set; } = 24;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Start radius in world units.</summary>
    public float Size { get; set; } = 0.12f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -4f);

    public bool EmitOnStart { get; set; } = true;

    public bool DestroyWhenDone { get; set; } = true;

    /// <summary>The particle slots; only the first <see cref="AliveCount"/> are alive.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    public int AliveCount => _alive;

    /// <summary>Throws out <see cref="Count"/> new particles from the current position.</summary>
    public void Emit()
    {
        if (_particles.Length < _alive + Count)
            Array.Resize(ref _particles, _alive + Count);
        var origin = Transform.Position;
        var random = Engine.Random;
        for (int i = 0; i < Count; i++)
        {
            var direction = random.OnUnitCircle();
            float speed = random.Range(MinSpeed, MaxSpeed);
            _particles[_alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = direction * speed,
                Age = 0f,
                Life = Lifetime * random.Range(0.7f, 1.15f),
                Size = Size * random.Range(0.6f, 1.2f),
                Extra = (_emitted++ & 1) == 1,
            };
        }
    }

    /// <summary>Colour of a particle at the given fraction of its life.</summary>
    public Color ColorAt(float lifeFraction) => Color.Lerp(StartColor, EndColor, MathUtil.Clamp01(lifeFraction)) * Tint;

    protected internal override void Start()
    {
        if (EmitOnStart)
            Emit();
    }

    protected internal override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        int i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (_alive == 0 && DestroyWhenDone && Engine.Time.FrameCount > 1)
            Engine.Destroy(SceneObject);
    }

    /// <summary>One particle: position and velocity in world units, age and life in seconds.</summary>
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;

        /// <summary>
        /// Every other particle a burst throws out, counted across its emissions: the half a backend
        /// may leave undrawn at lower quality levels. Chosen at birth, so the same particles stay drawn
        /// for their whole life and none flickers; the particles move the same either way.
        /// </summary>
        public bool Extra;
    }
}
