/*
 * Maps a track family's name to the recipe that draws it. Building the table only stores
 * delegates; nothing is sketched until a caller takes an entry from Named and invokes its Build
 * with a box and a seeded random. Named scans the table in order for an exact, case-sensitive
 * match and throws ArgumentException when there is none, so renaming an entry breaks whatever
 * still asks for the old name.
 */
namespace Beadfall.Tools.Content.Tracks;

/// <summary>Every track family the level generator can draw from, by name.</summary>
public static class TrackFamilies
{
    /// <summary>
    /// Names must stay unique, since the first match hides a later duplicate. Row and column counts
    /// must be at least 2 because the spacing divides by count - 1: 3 rows lie at v = 1, 0 and -1.
    /// One wraps a single path in a list, while Mirrored builds one sketch twice, so its points
    /// must keep off the centre line: in a box 8.6 wide, u = 0.1 lies 0.86 units from its twin,
    /// under TrackCheck.CLEARANCE. Entries made with new state their path count by hand.
    /// </summary>
    public static readonly IReadOnlyList<TrackFamily> all =
    [
        TrackFamily.One("rows-3", (b, r) => SerpentineTracks.Rows(b, r, 3)),
        TrackFamily.One("rows-4", (b, r) => SerpentineTracks.Rows(b, r, 4)),
        TrackFamily.One("rows-5", (b, r) => SerpentineTracks.Rows(b, r, 5)),
        TrackFamily.One("columns-3", (b, r) => SerpentineTracks.Columns(b, r, 3)),
        TrackFamily.One("columns-4", (b, r) => SerpentineTracks.Columns(b, r, 4)),
        TrackFamily.One("columns-5", (b, r) => SerpentineTracks.Columns(b, r, 5)),
        TrackFamily.One("zigzag", SerpentineTracks.Zigzag),
        TrackFamily.One("wave", SerpentineTracks.Wave),
        TrackFamily.One("staircase", SerpentineTracks.Staircase),
        TrackFamily.One("hairpins", SerpentineTracks.Hairpins),
        TrackFamily.One("letter-m", SerpentineTracks.LetterM),
        TrackFamily.One("spiral-in", SpiralTracks.SpiralIn),
        TrackFamily.One("spiral-out", SpiralTracks.SpiralOut),
        TrackFamily.One("square-spiral", SpiralTracks.SquareSpiral),
        TrackFamily.One("ring", SpiralTracks.Ring),
        TrackFamily.One("snail", SpiralTracks.Snail),
        TrackFamily.One("triangle", SpiralTracks.Triangle),
        TrackFamily.One("diamond", SpiralTracks.Diamond),
        TrackFamily.One("arch", ArchTracks.Arch),
        TrackFamily.One("double-arch", ArchTracks.DoubleArch),
        TrackFamily.One("cup", ArchTracks.Cup),
        TrackFamily.One("omega", ArchTracks.Omega),
        TrackFamily.One("lobes", ArchTracks.Lobes),
        TrackFamily.One("rim", EdgeTracks.Rim),
        TrackFamily.One("long-edge", EdgeTracks.LongEdge),
        TrackFamily.One("hook", EdgeTracks.Hook),
        TrackFamily.Mirrored("mirror-s", TwoPathTracks.MirrorS),
        TrackFamily.Mirrored("mirror-columns", TwoPathTracks.MirrorColumns),
        TrackFamily.Mirrored("mirror-spirals", TwoPathTracks.MirrorSpirals),
        TrackFamily.Mirrored("mirror-hooks", TwoPathTracks.MirrorHooks),
        TrackFamily.Mirrored("mirror-arches", TwoPathTracks.MirrorArches),
        TrackFamily.Mirrored("mirror-waves", TwoPathTracks.MirrorWaves),
        new("twin-spiral", 2, TwoPathTracks.TwinSpiral),
        new("stacked-s", 2, TwoPathTracks.StackedS),
    ];

    /// <summary>The family of that name; an unknown name is a fault in the design table.</summary>
    public static TrackFamily Named(string name) =>
        all.FirstOrDefault(f => f.Name == name) ?? throw new ArgumentException($"no track family named '{name}'", nameof(name));
}
