using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Everything about one static renderer that decides its pixels, read once per frame: two equal
/// pieces draw the same. Sprites and strips can be read so; other kinds cannot join a backdrop.
/// </summary>
internal readonly record struct BackdropPiece(
    Renderer Renderer,
    int Layer,
    int Order,
    float Depth,
    Color Tint,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    object? Look,
    int TextureVersion,
    uint GpuTexture,
    Vector2 Size,
    Vector2 Pivot,
    bool FlipX,
    bool FlipY,
    int PointsVersion,
    float TextureLength,
    Color EdgeColor)
{
    /// <summary>
    /// The piece of a drawn entry, or false for a renderer that is not static or of a kind whose
    /// look is not captured here. <paramref name="gpuTexture"/> names the GPU copy of a texture, so a
    /// copy that is replaced (a placeholder by the real image, say) counts as a change.
    /// </summary>
    public static bool TryRead(in DrawEntry entry, Func<Texture, TextureUse, uint> gpuTexture, out BackdropPiece piece)
    {
        piece = default;
        if (!entry.Renderer.IsStatic)
            return false;
        if (entry.Renderer is SpriteRenderer sprite)
        {
            var t = sprite.Transform;
            var texture = sprite.Sprite?.Texture;
            piece = new BackdropPiece(
                sprite, entry.Layer, entry.Order, entry.Depth, sprite.Tint,
                t.Position, t.Rotation, t.LossyScale,
                sprite.Sprite, texture?.Version ?? 0, texture is null ? 0 : gpuTexture(texture, TextureUse.Sprite),
                sprite.Size, sprite.Pivot, sprite.FlipX, sprite.FlipY,
                0, 0f, default);
            return true;
        }

        if (entry.Renderer is PathStripRenderer strip)
        {
            // a strip's points are world points: its transform does not move it
            var texture = strip.Texture;
            piece = new BackdropPiece(
                strip, entry.Layer, entry.Order, entry.Depth, strip.Tint,
                default, default, default,
                texture, texture?.Version ?? 0, texture is null ? 0 : gpuTexture(texture, TextureUse.Repeated),
                new Vector2(strip.Width, 0f), default, false, false,
                strip.Version, strip.TextureLength, strip.EdgeColor);
            return true;
        }

        return false;
    }
}
