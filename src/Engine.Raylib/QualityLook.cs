namespace Beadfall.Engine.Raylib;

/// <summary>
/// What the window draws at each quality level (0 Low, 1 Medium, 2 High). High is the full look.
/// Medium draws half the particles of each burst. Low also leaves out the renderers that ask for a
/// higher level (the halos), and shrinks the render texture to <see cref="LOW_RENDER_SCALE"/> of
/// its chosen size: the one costly change, made only when the level change allows costly changes,
/// and never when the player chose or forced the size.
/// </summary>
internal static class QualityLook
{
    public const int LOW = 0;

    public const int HIGH = 2;

    /// <summary>The render texture's share of its chosen size at the lowest level, per side.</summary>
    public const float LOW_RENDER_SCALE = 0.75f;

    /// <summary>Whether every particle of a burst is drawn, or only those that are not <c>Extra</c>.</summary>
    public static bool DrawsAllParticles(int level) => level >= HIGH;

    /// <summary>
    /// The render texture's size after a change to <paramref name="level"/>. The size the frame
    /// is drawn at now stays when the change does not allow costly changes, so it may be put right
    /// by a later change that does; a size the player chose or forced is never changed by quality.
    /// </summary>
    public static (int Width, int Height) RenderSize(int level, bool expensiveChangesAllowed, (int Width, int Height) chosen, bool chosenByPlayer, (int Width, int Height) current)
    {
        if (!expensiveChangesAllowed)
            return current;
        if (chosenByPlayer || level > LOW)
            return chosen;
        return (Scaled(chosen.Width), Scaled(chosen.Height));
    }

    private static int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * LOW_RENDER_SCALE));
}
