using Beadfall.Engine.Rendering;
using Beadfall.Game.Track;

namespace Beadfall.Game.Art;

/// <summary>
/// The look of each kind of ball on its <see cref="BallRenderer"/>. The templates use it, and so
/// can any code that changes a ball's kind in play (a hidden ball showing its colour, a ball
/// repainted by a colour-changer): call <see cref="Apply"/> with the new kind and colour.
/// </summary>
public static class BallLooks
{
    /// <summary>Radius of the tracer's spark.</summary>
    public const float TRACE_RADIUS = 0.11f;

    /// <summary>Radius of the steel dome in the middle of the pusher.</summary>
    public const float PUSHER_DOME_RADIUS = 0.15f;

    /// <summary>
    /// Sets tint, surface, roughness, emission and radius for a ball of <paramref name="type"/>;
    /// <paramref name="colorIndex"/> picks the colour of a colour-changing ball.
    /// </summary>
    public static void Apply(BallRenderer renderer, Sphere.Type type, int colorIndex = 0)
    {
        renderer.Radius = type switch
        {
            Sphere.Type.Trace => TRACE_RADIUS,
            Sphere.Type.Pusher => PUSHER_DOME_RADIUS,
            _ => Sphere.RADIUS,
        };
        renderer.Emission = Color.Clear;
        switch (type)
        {
            case <= Sphere.Type.Sphere5:
                Set(renderer, BallPalette.Colors[(int)type], BallArt.ColorSurface((int)type), 0.32f);
                break;
            case Sphere.Type.Color:
                var color = BallPalette.Colors[Math.Clamp(colorIndex, 0, BallPalette.Count - 1)];
                Set(renderer, color, BallArt.Swirl, 0.18f);
                renderer.Emission = new Color(color.R * 0.14f, color.G * 0.14f, color.B * 0.14f);
                break;
            case Sphere.Type.MultiColor:
                Set(renderer, Color.White, BallArt.Rainbow, 0.22f);
                renderer.Emission = new Color(0.07f, 0.07f, 0.07f);
                break;
            case Sphere.Type.Hidden:
                Set(renderer, BallPalette.Grey, BallArt.Hidden, 0.55f);
                break;
            case Sphere.Type.Black:
                Set(renderer, BallPalette.Black, BallArt.Black, 0.04f);
                break;
            case Sphere.Type.Bomb:
                Set(renderer, Color.White, BallArt.Bomb, 0.3f);
                renderer.Emission = new Color(0.06f, 0.01f, 0f);
                break;
            case Sphere.Type.Pusher:
                Set(renderer, BallPalette.Steel, BallArt.Steel, 0.12f);
                break;
            case Sphere.Type.Trace:
                Set(renderer, new Color(1f, 0.95f, 0.75f), BallArt.Spark, 1f);
                renderer.Emission = new Color(1f, 0.8f, 0.35f);
                break;
            default:
                Set(renderer, Color.Gray, null, 0.5f);
                break;
        }
    }

    private static void Set(BallRenderer renderer, Color tint, Texture? surface, float roughness)
    {
        renderer.Tint = tint;
        renderer.Surface = surface;
        renderer.Roughness = roughness;
    }
}
