using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Track;

/// <summary>
/// Makes the red glow round a hole breathe, so the end of a path reads as the danger at a glance.
/// As the chain of its path comes near (<see cref="ChainDanger"/>), the glow brightens, swells and
/// breathes faster, up to <see cref="DANGER_RATE"/> more breaths a second at the hole.
/// </summary>
public sealed class WarningPulse : Component
{
    /// <summary>Breaths per second a danger of 1 adds to <see cref="rate"/>.</summary>
    public const float DANGER_RATE = 2.8f;

    /// <summary>How much larger the glow grows at a danger of 1.</summary>
    public const float DANGER_GROWTH = 0.3f;

    /// <summary>Breaths per second while the chain is far.</summary>
    public float rate = 0.8f;

    /// <summary>The path whose hole this glow marks.</summary>
    public int pathIndex;

    private SpriteRenderer? _glow;
    private float _alpha;
    private Vector2 _size;
    private float _phase;

    /// <summary>The danger the glow showed at its last update.</summary>
    public float Danger { get; private set; }

    /// <summary>Breaths per second at the last update.</summary>
    public float CurrentRate => rate + DANGER_RATE * Danger;

    protected override void Awake()
    {
        _glow = GetComponent<SpriteRenderer>();
        _alpha = _glow?.Tint.A ?? 1f;
        _size = _glow?.Size ?? Vector2.One;
    }

    protected override void Update()
    {
        if (_glow is null)
            return;
        Danger = ChainDanger.OfPath(pathIndex);

        // the phase runs on at the current rate, so a change of rate never makes the glow jump
        _phase = (_phase + Engine.Time.DeltaTime * CurrentRate) % 1f;
        float wave = 0.5f + 0.5f * MathF.Sin(_phase * MathF.Tau);
        float alpha = MathUtil.Lerp(_alpha, 1f, Danger) * MathUtil.Lerp(0.55f + 0.45f * wave, 0.35f + 0.65f * wave, Danger);
        _glow.Tint = _glow.Tint.WithAlpha(alpha);
        _glow.Size = _size * (1f + DANGER_GROWTH * Danger * (0.6f + 0.4f * wave));
    }
}
