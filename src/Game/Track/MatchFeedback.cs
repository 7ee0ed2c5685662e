using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

/// <summary>
/// What a player sees of a match besides the balls going: each ball bursts in its own colour, the
/// match flashes briefly, and a big match or a run of matches shakes the view a little. All of it
/// is for the eye only: no random numbers are drawn and nothing in play moves.
/// </summary>
public static class MatchFeedback
{
    /// <summary>A match of at least this many balls shakes the view.</summary>
    public const int BIG_MATCH = 5;

    /// <summary>A match that makes at least this many successful shots in a row shakes the view too.</summary>
    public const int COMBO_SHAKE = 3;

    /// <summary>Size of the flash of a three-ball match; each further ball adds <see cref="FLASH_GROWTH"/>.</summary>
    public const float FLASH_SIZE = 1.5f;

    public const float FLASH_GROWTH = 0.25f;

    /// <summary>Radius of a burst's sparks, a little larger than the plain burst's so the colour reads.</summary>
    public const float BURST_PARTICLE_SIZE = 0.13f;

    /// <summary>Colours a ball's burst (already made, not yet started) in the ball's colour, lighter at first.</summary>
    public static void Paint(SceneObject burst, Sphere.Type type, int colorIndex)
    {
        ArgumentNullException.ThrowIfNull(burst);
        var particles = burst.GetComponent<ParticleBurst>();
        if (particles is null)
            return;
        var colour = BallGlow.Of(type, colorIndex);
        particles.StartColor = BallGlow.Lighter(colour, 0.15f);
        particles.EndColor = colour.WithAlpha(0f);
        particles.Size = BURST_PARTICLE_SIZE;
    }

    /// <summary>
    /// Called once a group has exploded: a flash at its middle in its colour, and a shake for a
    /// group of <see cref="BIG_MATCH"/> or more, or when <paramref name="shotsInARow"/> reaches <see cref="COMBO_SHAKE"/>.
    /// </summary>
    public static void Show(GameEngine engine, List<Sphere> group, int shotsInARow)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Count == 0)
            return;
        var colourOf = group[0];
        foreach (var ball in group)
        {
            if (ball.IsNormalBall() && !colourOf.IsNormalBall())
                colourOf = ball;
        }

        var middle = MainController.GetMiddlePosition(group);
        float size = FLASH_SIZE + FLASH_GROWTH * Math.Max(0, group.Count - 3);
        MatchFlash.Create(engine, middle + Sphere.EFFECT_OFFSET, BallGlow.Of(colourOf.type, colourOf.colorIndex), size);

        bool big = group.Count >= BIG_MATCH;
        if (big || shotsInARow >= COMBO_SHAKE)
        {
            float strength = big ? 0.45f + 0.1f * (group.Count - BIG_MATCH) : 0.35f + 0.1f * (shotsInARow - COMBO_SHAKE);
            CameraShake.Of(engine)?.Kick(strength);
        }
    }
}
