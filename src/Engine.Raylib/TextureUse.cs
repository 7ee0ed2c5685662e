namespace Beadfall.Engine.Raylib;

/// <summary>How a texture is about to be sampled; the cache sets the GPU sampling to match.</summary>
internal enum TextureUse
{
    /// <summary>Sprites and UI images: clamped at the edges, filtered as the texture asks.</summary>
    Sprite,

    /// <summary>Repeated along a strip, filtered as the texture asks.</summary>
    Repeated,

    /// <summary>Wrapped round a ball: repeated, and bilinear at the base level (see <see cref="BallShader"/>).</summary>
    BallSurface,
}
