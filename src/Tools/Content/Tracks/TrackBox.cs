namespace Beadfall.Tools.Content.Tracks;

/// <summary>
/// The rectangle a track family draws into, in world units. Families sketch in unit coordinates
/// (u and v from −1 to 1, v up) and the box maps them onto the play area, so a level that needs
/// room for a boss above the track simply gets a lower top.
/// </summary>
public readonly record struct TrackBox(float Left, float Right, float Bottom, float Top)
{
    /// <summary>The whole track area: clear of the HUD above, the cannon below and the frame's sides.</summary>
    public static readonly TrackBox Full = new(-4.3f, 4.3f, -4.9f, 7.6f);

    /// <summary>The track area of a level with a boss or a friend standing above the track.</summary>
    public static readonly TrackBox UnderBoss = new(-4.3f, 4.3f, -4.9f, 5.5f);

    /// <summary>The track area of a level whose obstacle walks below the track.</summary>
    public static readonly TrackBox AboveWalker = new(-4.3f, 4.3f, -3.9f, 7.6f);

    public Vector2 Map(float u, float v) =>
        new(Left + (u + 1f) * 0.5f * (Right - Left), Bottom + (v + 1f) * 0.5f * (Top - Bottom));

    /// <summary>The box shared by two boxes, for a level that needs both kinds of room.</summary>
    public TrackBox Intersect(TrackBox other) =>
        new(MathF.Max(Left, other.Left), MathF.Min(Right, other.Right), MathF.Max(Bottom, other.Bottom), MathF.Min(Top, other.Top));
}
