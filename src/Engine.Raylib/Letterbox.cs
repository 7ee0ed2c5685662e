namespace Beadfall.Engine.Raylib;

/// <summary>
/// Where the render texture sits in the window: scaled to fit with its aspect kept, centred,
/// with bars on the remaining sides.
/// </summary>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale, int TextureWidth, int TextureHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int textureWidth, int textureHeight)
    {
        float scale = MathF.Min(windowWidth / (float)textureWidth, windowHeight / (float)textureHeight);
        if (!(scale > 0f))
            scale = 1f; // a minimised window reports 0 × 0
        return new Letterbox(
            (windowWidth - textureWidth * scale) * 0.5f,
            (windowHeight - textureHeight * scale) * 0.5f,
            scale,
            textureWidth,
            textureHeight);
    }

    public float Width => TextureWidth * Scale;

    public float Height => TextureHeight * Scale;

    /// <summary>Whether the texture covers every pixel of a window of this size (no bars), so nothing under it shows.</summary>
    public bool Covers(int windowWidth, int windowHeight) =>
        OffsetX <= 0f && OffsetY <= 0f && Width >= windowWidth && Height >= windowHeight;

    /// <summary>A window point (y down) in design-frame pixels (origin bottom left, y up).</summary>
    public Vector2 WindowToDesign(Vector2 window, int designWidth, int designHeight)
    {
        float tx = (window.X - OffsetX) / Scale;
        float ty = (window.Y - OffsetY) / Scale;
        return new Vector2(tx * designWidth / TextureWidth, designHeight - ty * designHeight / TextureHeight);
    }
}
