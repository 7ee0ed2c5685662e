using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Templates;

namespace Beadfall.Game.Track;

/// <summary>
/// A short bright flash where a match went: a soft glow in the match's colour that swells and fades
/// within <see cref="DURATION"/>, and a thin ring of the same colour that runs outward a little
/// longer (<see cref="WAVE_DURATION"/>), both translucent so the chain stays in sight; then it goes.
/// </summary>
public sealed class MatchFlash : Component
{
    /// <summary>Seconds the flash lasts.</summary>
    public const float DURATION = 0.28f;

    /// <summary>Opacity at its brightest.</summary>
    public const float PEAK_ALPHA = 0.6f;

    /// <summary>Seconds the ring takes to run out and fade.</summary>
    public const float WAVE_DURATION = 0.42f;

    /// <summary>The ring's size when it has run out, as a share of the flash's size.</summary>
    public const float WAVE_REACH = 1.7f;

    public float size = MatchFeedback.FLASH_SIZE;
    public Color colour = Color.White;

    /// <summary>The ring that runs outward, on a child of the flash.</summary>
    public SpriteRenderer? wave;

    private SpriteRenderer? _glow;
    private float _age;

    /// <summary>A flash of <paramref name="colour"/> and <paramref name="size"/> at <paramref name="at"/>.</summary>
    public static MatchFlash Create(GameEngine engine, Vector3 at, Color colour, float size)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var obj = engine.CreateObject("MatchFlash");
        obj.Transform.Position = at;
        obj.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.GlowSprite;
            s.Layer = SortLayers.EFFECT;
            s.Order = -2;
            s.Size = Vector2.Zero;
            s.MinimumQuality = EffectArt.HALO_QUALITY;
        });
        var wave = engine.CreateObject("Wave", obj.Transform).AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = EffectArt.WaveSprite;
            s.Layer = SortLayers.EFFECT;
            s.Order = -1;
            s.Size = Vector2.Zero;
        });
        return obj.AddComponent<MatchFlash>(f =>
        {
            f.colour = colour;
            f.size = size;
            f.wave = wave;
        });
    }

    protected override void Awake()
    {
        _glow = GetComponent<SpriteRenderer>();
        Apply();
    }

    protected override void Update()
    {
        _age += Engine.Time.DeltaTime;
        if (_age >= MathF.Max(DURATION, WAVE_DURATION))
        {
            Engine.Destroy(SceneObject);
            return;
        }

        Apply();
    }

    // swells quickly to full size and fades out over the whole life
    private void Apply()
    {
        if (_glow is not null)
        {
            float t = MathUtil.Clamp01(_age / DURATION);
            float grow = 1f - (1f - t) * (1f - t) * (1f - t);
            _glow.Size = new Vector2(size * (0.55f + 0.45f * grow));
            _glow.Tint = BallGlow.Lighter(colour, 0.5f * (1f - t)).WithAlpha(PEAK_ALPHA * (1f - t));
        }

        if (wave is not null)
        {
            // runs out fast and slows, fading as it goes
            float w = MathUtil.Clamp01(_age / WAVE_DURATION);
            float reach = 1f - (1f - w) * (1f - w);
            wave.Size = new Vector2(size * (0.4f + (WAVE_REACH - 0.4f) * reach));
            wave.Tint = BallGlow.Lighter(colour, 0.3f).WithAlpha(1f - (w * w));
        }
    }
}
