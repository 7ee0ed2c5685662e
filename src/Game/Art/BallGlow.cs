using Beadfall.Engine.Rendering;
using Beadfall.Game.Track;

namespace Beadfall.Game.Art;

/// <summary>
/// The bright colour a ball's effects take: the aim guide of a loaded ball, the burst and flash of
/// a matched one. A colour ball glows in its own colour; the special balls in a colour of their look.
/// </summary>
public static class BallGlow
{
    /// <summary>The glow of a rainbow ball, which has no one colour.</summary>
    public static Color Rainbow => new(1f, 0.96f, 0.86f);

    /// <summary>The glow of a bomb: its burning fuse.</summary>
    public static Color Fuse => new(1f, 0.62f, 0.2f);

    /// <summary>The colour of the effects of a ball of <paramref name="type"/>; <paramref name="colorIndex"/> picks a colour-changer's colour.</summary>
    public static Color Of(Sphere.Type type, int colorIndex = 0) => type switch
    {
        <= Sphere.Type.Sphere5 => BallPalette.Colors[(int)type],
        Sphere.Type.Color => BallPalette.Colors[Math.Clamp(colorIndex, 0, BallPalette.Count - 1)],
        Sphere.Type.Bomb => Fuse,
        Sphere.Type.Hidden => BallPalette.Grey,
        Sphere.Type.Black => new Color(0.55f, 0.5f, 0.72f),
        Sphere.Type.Pusher => BallPalette.Steel,
        _ => Rainbow,
    };

    /// <summary>The colour lifted toward white by <paramref name="amount"/> (0 to 1), for the hot core of a glow.</summary>
    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White.WithAlpha(color.A), amount);
}
