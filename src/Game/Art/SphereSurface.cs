using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// Paints the equirectangular surface a <see cref="BallRenderer"/> wraps round its ball. The pattern
/// is a function of the direction from the ball's centre in the ball's own frame (x right, y up,
/// −z toward the viewer when the ball is not turned), so patterns are drawn on the sphere itself
/// and show no stretching at the poles.
/// </summary>
internal static class SphereSurface
{
    public const int WIDTH = 128;
    public const int HEIGHT = 64;

    /// <summary>Angle covered by one texel at the equator, in radians: the width of an anti-aliased edge.</summary>
    public const float TEXEL_ANGLE = MathF.Tau / WIDTH;

    /// <summary>The texture whose texel (u, v) shows <paramref name="paint"/> of the direction the ball's shader maps to it.</summary>
    public static Texture Paint<TPaint>(string name, TPaint paint)
        where TPaint : struct, ISurfacePaint
    {
        return PixelCanvas.Painted(name, WIDTH, HEIGHT, canvas => canvas.Fill(new Wrapped<TPaint>(paint)));
    }

    /// <summary>A grey surface whose brightness is <paramref name="shade"/> of the direction.</summary>
    public static Texture PaintShade<TShade>(string name, TShade shade)
        where TShade : struct, ISurfaceShade => Paint(name, new Grey<TShade>(shade));

    /// <summary>
    /// The inverse of the shader's lookup: u = atan2(x, −z) / 2π + ½ and v = acos(y) / π, so the
    /// texture's centre faces the viewer and its top row is the ball's top.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Direction(float u, float v)
    {
        float theta = (u - 0.5f) * MathF.Tau;
        float phi = v * MathF.PI;
        float s = MathF.Sin(phi);
        return new Vector3(s * MathF.Sin(theta), MathF.Cos(phi), -s * MathF.Cos(theta));
    }

    /// <summary>1 within <paramref name="angle"/> radians of <paramref name="axis"/>, with an anti-aliased rim.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Spot(Vector3 d, Vector3 axis, float angle)
    {
        float between = MathF.Acos(Math.Clamp(Vector3.Dot(d, axis), -1f, 1f));
        return ArtMath.Clamp01((angle - between) / TEXEL_ANGLE + 0.5f);
    }

    /// <summary>1 where |<paramref name="value"/>| is below <paramref name="halfWidth"/>, a band with anti-aliased edges.</summary>
    public static float Band(float value, float halfWidth) => ArtMath.Clamp01((halfWidth - MathF.Abs(value)) / TEXEL_ANGLE + 0.5f);

    /// <summary>
    /// The point of <paramref name="d"/> in the plane touching the sphere at <paramref name="centre"/>,
    /// with <paramref name="north"/> as its up; null on the far half.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector2? Tangent(Vector3 d, Vector3 centre, Vector3 north)
    {
        float facing = Vector3.Dot(d, centre);
        if (facing <= 0.05f)
            return null;
        var east = Vector3.Cross(centre, north);
        var p = d / facing; // gnomonic projection keeps strokes straight
        return new Vector2(Vector3.Dot(p, east), Vector3.Dot(p, north));
    }

    // the canvas point (u, v) turned into the direction the shader maps to it
    private readonly struct Wrapped<TPaint>(TPaint paint) : IPixelPaint
        where TPaint : struct, ISurfacePaint
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Color At(float u, float v) => paint.At(Direction(u, v));
    }

    private readonly struct Grey<TShade>(TShade shade) : ISurfacePaint
        where TShade : struct, ISurfaceShade
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Color At(Vector3 d)
        {
            float s = ArtMath.Clamp01(shade.At(d));
            return new Color(s, s, s);
        }
    }
}
