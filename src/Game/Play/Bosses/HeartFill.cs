using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// The fill of one heart of boss 2's bar. The boss narrows the fill's rectangle as it takes hits;
/// this crops the picture to the same share, so the heart empties from its right side instead of
/// being squeezed.
/// </summary>
public sealed class HeartFill : Component
{
    /// <summary>The whole heart's picture.</summary>
    public Sprite? full;

    /// <summary>The width of the full heart's rectangle.</summary>
    public float fullWidth = 1f;

    private SpriteRenderer? _renderer;
    private float _shownWidth = -1f;

    /// <summary>After each frame: crops the picture when the width has changed.</summary>
    protected override void LateUpdate()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer is null || full is null || _renderer.Size.X == _shownWidth)
            return;
        _shownWidth = _renderer.Size.X;
        float share = fullWidth > 0f ? Math.Clamp(_shownWidth / fullWidth, 0f, 1f) : 0f;
        int pixels = full.Texture.Width;
        float width = MathF.Max(share * pixels, 0.01f);
        _renderer.Sprite = new Sprite(full.Texture, full.Name, 0f, 0f, width, full.Texture.Height);
    }
}
