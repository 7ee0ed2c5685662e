using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The ball colours by colour index. They are spread in hue and in brightness (yellow brightest,
/// then green, red, blue, purple darkest), and each has its own surface pattern, so players who
/// tell red from green, or blue from purple, poorly still read every ball.
/// </summary>
public static class BallPalette
{
    /// <summary>Colours of <c>Sphere1</c> … <c>Sphere5</c>: red, yellow, green, blue, purple.</summary>
    public static IReadOnlyList<Color> Colors { get; } =
    [
        Color.FromHex("#E5342B"),
        Color.FromHex("#FFD230"),
        Color.FromHex("#3CCB4E"),
        Color.FromHex("#2B73F0"),
        Color.FromHex("#9242D6"),
    ];

    /// <summary>Names for labels and logs.</summary>
    public static IReadOnlyList<string> Names { get; } = ["red", "yellow", "green", "blue", "purple"];

    /// <summary>The number of normal colours.</summary>
    public static int Count => Colors.Count;

    public static Color Grey => Color.FromHex("#A3A8B2");

    public static Color Black => Color.FromHex("#1A1922");

    public static Color Steel => Color.FromHex("#C9D3DE");
}
