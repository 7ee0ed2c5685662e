using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>Fixed game constants and the token table of the ball lists.</summary>
public static class Const
{
    /// <summary>Length of the pause effect, in seconds.</summary>
    public const float PAUSE_TIME = 5.0f;

    /// <summary>Length of the backward effect, in seconds.</summary>
    public const float BACKWARD_TIME = 1.3f;

    /// <summary>Boss 2 moves to its next position this often, in seconds.</summary>
    public const float BOSS2_CHANGE_POSITION_INTERVAL = 25.0f;

    /// <summary>Tokens of a ball list that name a kind, paired by position with <see cref="ballTypes"/>.</summary>
    public static readonly string[] ballTypeStrings = ["1", "2", "3", "4", "5", "h", "b"];

    public static readonly Sphere.Type[] ballTypes =
    [
        Sphere.Type.Sphere1, Sphere.Type.Sphere2, Sphere.Type.Sphere3, Sphere.Type.Sphere4, Sphere.Type.Sphere5, Sphere.Type.Hidden, Sphere.Type.Black,
    ];
}
