using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Track;

/// <summary>Makes the red glow round a hole breathe, so the end of a path reads as the danger at a glance.</summary>
public sealed class WarningPulse : Component
{
    /// <summary>Breaths per second.</summary>
    public float rate = 0.8f;

    private SpriteRenderer? _glow;
    private float _alpha;

    protected override void Awake()
    {
        _glow = GetComponent<SpriteRenderer>();
        _alpha = _glow?.Tint.A ?? 1f;
    }

    protected override void Update()
    {
        if (_glow is null)
            return;
        float wave = 0.5f + 0.5f * MathF.Sin(Engine.Time.Time * rate * MathF.Tau);
        _glow.Tint = _glow.Tint.WithAlpha(_alpha * (0.55f + 0.45f * wave));
    }
}
