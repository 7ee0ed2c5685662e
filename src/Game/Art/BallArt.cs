using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The surfaces of the balls. Normal colours are grey patterns that the ball's tint colours, one
/// pattern per colour (a belt, spots, segments, two rings, crossed rings), so a ball reads by
/// its pattern as well as its colour; the specials have surfaces of their own. Each texture is
/// painted once per process and shared.
/// </summary>
internal static class BallArt
{
    private const float BASE = 0.84f;

    private static readonly Lazy<Texture>[] _colorSurfaces =
    [
        new(() => SphereSurface.PaintShade("ball-red-belt", new Belt())),
        new(() => SphereSurface.PaintShade("ball-yellow-spots", new Spots())),
        new(() => SphereSurface.PaintShade("ball-green-segments", new Segments())),
        new(() => SphereSurface.PaintShade("ball-blue-rings", new Rings())),
        new(() => SphereSurface.PaintShade("ball-purple-crossed", new Crossed())),
    ];

    private static readonly Lazy<Texture> _swirl = new(() => SphereSurface.PaintShade("ball-swirl", new SwirlShade()));
    private static readonly Lazy<Texture> _hidden = new(() => SphereSurface.PaintShade("ball-hidden", new HiddenMarks()));
    private static readonly Lazy<Texture> _black = new(() => SphereSurface.PaintShade("ball-black", new BlackBand()));
    private static readonly Lazy<Texture> _rainbow = new(() => SphereSurface.Paint("ball-rainbow", new RainbowColor()));
    private static readonly Lazy<Texture> _bomb = new(() => SphereSurface.Paint("ball-bomb", new Hazard()));
    private static readonly Lazy<Texture> _steel = new(() => SphereSurface.PaintShade("ball-steel", new SteelBand()));
    private static readonly Lazy<Texture> _spark = new(() => SphereSurface.PaintShade("ball-spark", new Plain()));

    /// <summary>The pattern of a normal colour (0–4).</summary>
    public static Texture ColorSurface(int colorIndex) => _colorSurfaces[colorIndex % _colorSurfaces.Length].Value;

    /// <summary>The bold swirl of the colour-changing balls, coloured by their tint.</summary>
    public static Texture Swirl => _swirl.Value;

    public static Texture Hidden => _hidden.Value;

    public static Texture Black => _black.Value;

    public static Texture Rainbow => _rainbow.Value;

    public static Texture Bomb => _bomb.Value;

    public static Texture Steel => _steel.Value;

    public static Texture Spark => _spark.Value;

    // darker spots: on the brightest colour a lighter mark would not show
    private readonly struct Spots : ISurfaceShade
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float At(Vector3 d)
        {
            float spot = 0f;
            foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
                spot = MathF.Max(spot, SphereSurface.Spot(d, axis, 0.42f));
            return 1f - 0.26f * spot;
        }
    }

    private readonly struct Segments : ISurfaceShade
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float At(Vector3 d)
        {
            float around = MathF.Atan2(d.X, -d.Z);
            float wave = MathF.Sin(around * 3f);
            float edge = ArtMath.Clamp01(wave / (SphereSurface.TEXEL_ANGLE * 3f) + 0.5f);
            float cap = SphereSurface.Band(MathF.Abs(d.Y) - 1f, 0.25f);
            return BASE + 0.16f * MathF.Max(edge * (1f - cap), cap * 0.5f);
        }
    }

    private readonly struct Rings : ISurfaceShade
    {
        public float At(Vector3 d) => BASE + 0.16f * MathF.Max(SphereSurface.Band(d.Y - 0.5f, 0.1f), SphereSurface.Band(d.Y + 0.5f, 0.1f));
    }

    private readonly struct Crossed : ISurfaceShade
    {
        public float At(Vector3 d) => BASE + 0.16f * MathF.Max(SphereSurface.Band(d.X, 0.12f), SphereSurface.Band(d.Z, 0.12f));
    }

    private readonly struct SwirlShade : ISurfaceShade
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float At(Vector3 d)
        {
            float around = MathF.Atan2(d.X, -d.Z);
            float down = MathF.Acos(Math.Clamp(d.Y, -1f, 1f));
            float wave = MathF.Sin(around * 2f + down * 5f);
            return 0.62f + 0.38f * ArtMath.Smooth(0.2f, 0.75f, wave);
        }
    }

    private readonly struct RainbowColor : ISurfacePaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector3 d)
        {
            // the five colours twice from pole to pole, so every one of them shows on the visible half
            int count = BallPalette.Count;
            float t = (1f - d.Y) * count;
            int band = Math.Min((int)t, 2 * count - 1);
            var c = Color.Lerp(BallPalette.Colors[band % count], BallPalette.Colors[(band + 1) % count], ArtMath.Smooth(0.85f, 1f, t - band));
            float seam = ArtMath.Clamp01(1f - MathF.Abs(t - MathF.Round(t)) / 0.12f);
            return Color.Lerp(c, Color.White, 0.5f * seam);
        }
    }

    /// <summary>Gunmetal with a belt of yellow and black warning stripes; the bomb's tint is white.</summary>
    private readonly struct Hazard : ISurfacePaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector3 d)
        {
            var metal = Color.FromHex("#3B404A");
            var warning = Color.FromHex("#FFC21A");
            float around = MathF.Atan2(d.X, -d.Z);
            float stripes = ArtMath.Smooth(-0.2f, 0.2f, MathF.Sin(around * 8f + d.Y * 10f));
            float belt = SphereSurface.Band(d.Y, 0.24f);
            float edge = MathF.Max(SphereSurface.Band(d.Y - 0.26f, 0.035f), SphereSurface.Band(d.Y + 0.26f, 0.035f));
            var c = Color.Lerp(metal, Color.Lerp(Color.FromHex("#1C1C1C"), warning, stripes), belt);
            return Color.Lerp(c, Color.FromHex("#9AA3AF"), edge);
        }
    }

    private readonly struct Belt : ISurfaceShade
    {
        public float At(Vector3 d) => BASE + 0.16f * SphereSurface.Band(d.Y, 0.26f);
    }

    private readonly struct BlackBand : ISurfaceShade
    {
        public float At(Vector3 d) => 0.8f + 0.2f * SphereSurface.Band(d.Y, 0.05f);
    }

    private readonly struct SteelBand : ISurfaceShade
    {
        public float At(Vector3 d) => 0.78f + 0.22f * SphereSurface.Band(d.X, 0.08f);
    }

    private readonly struct HiddenMarks : ISurfaceShade
    {
        public float At(Vector3 d) => QuestionMarks.Shade(d);
    }

    private readonly struct Plain : ISurfaceShade
    {
        public float At(Vector3 d) => 1f;
    }
}
