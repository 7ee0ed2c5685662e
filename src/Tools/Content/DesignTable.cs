/*
 * Maps a level number to the design values of its band. The bands list holds one entry per run of
 * BAND_SIZE levels, in level order; BandOf picks the entry and PlaceOf gives the position inside
 * it, both counting levels from 1. The FIRST_ constants, LAST_TEACHING_LEVEL and showLevels are
 * level numbers of the whole game, not places in a band. All of it is fixed data, and nothing here
 * checks the values against each other.
 */
namespace Beadfall.Tools.Content;

/// <summary>
/// The difficulty curve of the levels, one band of twenty per map region. The first levels
/// teach with one slow path and few colours; each later band adds one idea and speeds up a little.
/// </summary>
public static class DesignTable
{
    /// <summary>
    /// BandOf and PlaceOf both divide by this, so a new value moves levels to other bands while the
    /// FIRST_ constants stay put. At 25, level 42 (FIRST_SHIELD) would land in bands[1], which sets
    /// no Shielded share, instead of bands[2], which does.
    /// </summary>
    public const int BAND_SIZE = 20;

    /// <summary>Levels up to this one have one path, at most four colours and no special balls.</summary>
    public const int LAST_TEACHING_LEVEL = 5;

    /// <summary>
    /// The first level of each new idea, in the order they are introduced; from there on the band's
    /// share decides which levels carry it.
    /// </summary>
    public const int FIRST_FIVE_COLOURS = 12, FIRST_HIDDEN = 15, FIRST_BLACK = 22, FIRST_ICE = 27,
        FIRST_SHIELD = 42, FIRST_TWO_PATHS = 44, FIRST_UP_CANNON = 47;

    /// <summary>The hand-made show levels early in the game (bosses, obstacles, items); they stand outside the curve.</summary>
    public static readonly int[] showLevels = [6, 7, 8, 9];

    /// <summary>Families whose long level runs suit a cannon that shoots straight up.</summary>
    public static readonly string[] upCannonFamilies = ["rows-4", "rows-5", "zigzag", "rows-3"];

    /// <summary>
    /// Must stay above bands: static fields are initialised in the order they are written, so
    /// further down this would still be null when the first entry reads it.
    /// </summary>
    private static readonly string[] _gentle = ["rows-3", "wave", "arch", "rows-4", "omega", "hook", "lobes", "staircase", "cup", "columns-3"];

    /// <summary>
    /// The index is the band number, so reordering entries moves whole regions: bands[0] is levels
    /// 1 to 20 and the ten entries reach level 200. A property an entry leaves out keeps
    /// LevelBand's default. Each share first appears in the band that holds its FIRST_ level: Black
    /// and Iced in the second (22 and 27), Shielded, TwoPaths and UpCannon in the third (42, 44 and
    /// 47). Boss, obstacle, flower and item numbers stay below 20, in the range of PlaceOf: place
    /// 10 of the third band is level 50.
    /// </summary>
    public static readonly IReadOnlyList<LevelBand> bands =
    [
        new()
        {
            // Of the extras only Hidden is set: FIRST_HIDDEN is 15, inside levels 1 to 20, while
            // black, ice, shield, two paths and up cannon start at 22 or later.
            Theme = "meadow", Families = _gentle, Speed = (0.3f, 0.34f), AttackCount = (2, 2), AttackBalls = (14, 17), Hidden = 1,
        },
        new()
        {
            Theme = "pine", Families = ["rows-4", "spiral-in", "columns-4", "ring", "zigzag", "double-arch", "letter-m", "rim", "snail", "long-edge"],
            Speed = (0.32f, 0.36f), AttackCount = (2, 3), AttackBalls = (14, 17), Hidden = 2, Black = 1, Iced = 0.3f,
        },
        new()
        {
            Theme = "autumn", Families = ["columns-3", "triangle", "rows-5", "hairpins", "spiral-out", "omega", "square-spiral", "hook", "cup", "wave"],
            TwoPathFamilies = ["mirror-columns", "stacked-s", "mirror-waves"], TwoPaths = 0.25f,
            Speed = (0.33f, 0.37f), AttackCount = (3, 3), AttackBalls = (14, 17), Hidden = 2, Black = 1, Iced = 0.3f, Shielded = 0.2f,
            UpCannon = 0.1f, Boss1 = [10],
        },
        new()
        {
            Theme = "desert", Families = ["diamond", "rows-4", "lobes", "staircase", "spiral-in", "letter-m", "ring", "columns-5", "arch", "zigzag"],
            TwoPathFamilies = ["mirror-hooks", "twin-spiral", "mirror-s"], TwoPaths = 0.25f,
            Speed = (0.34f, 0.38f), AttackCount = (3, 3), AttackBalls = (15, 18), Hidden = 2, Black = 2, Iced = 0.35f, Shielded = 0.25f,
            UpCannon = 0.1f, Boss1 = [8], Boss2 = [18], Flowers = [4, 14], Items = [12],
        },
        new()
        {
            Theme = "lagoon", Families = ["wave", "snail", "double-arch", "rows-5", "triangle", "hairpins", "rim", "omega", "square-spiral", "hook"],
            TwoPathFamilies = ["mirror-columns", "stacked-s", "mirror-arches"], TwoPaths = 0.3f,
            Speed = (0.35f, 0.39f), AttackCount = (3, 3), AttackBalls = (15, 18), Hidden = 3, Black = 2, Iced = 0.35f, IceLayers = 2, Shielded = 0.25f,
            UpCannon = 0.1f, Boss1 = [5], Boss2 = [15], Boss3 = [11], Obstacles = [11, 19], Flowers = [8], Items = [3],
        },
        new()
        {
            Theme = "jungle", Families = ["columns-4", "lobes", "spiral-in", "letter-m", "zigzag", "cup", "long-edge", "ring", "diamond", "rows-4"],
            TwoPathFamilies = ["mirror-waves", "twin-spiral", "mirror-columns"], TwoPaths = 0.3f,
            Speed = (0.36f, 0.4f), AttackCount = (3, 3), AttackBalls = (15, 18), Hidden = 3, Black = 2, Iced = 0.4f, IceLayers = 2, Shielded = 0.3f,
            UpCannon = 0.15f, Boss1 = [6], Boss2 = [13], Boss3 = [17], Obstacles = [3, 17], Flowers = [10], Items = [7],
        },
        new()
        {
            Theme = "canyon", Families = ["staircase", "rows-5", "hairpins", "spiral-out", "arch", "triangle", "rim", "columns-5", "snail", "omega"],
            TwoPathFamilies = ["mirror-hooks", "stacked-s", "mirror-s"], TwoPaths = 0.3f,
            Speed = (0.37f, 0.41f), AttackCount = (3, 3), AttackBalls = (15, 18), Hidden = 3, Black = 3, Iced = 0.4f, IceLayers = 2, Shielded = 0.3f,
            UpCannon = 0.15f, Boss1 = [4, 16], Boss2 = [10], Boss3 = [19], Obstacles = [7, 19], Flowers = [13], Items = [2],
        },
        new()
        {
            Theme = "snow", Families = ["square-spiral", "wave", "double-arch", "letter-m", "spiral-in", "cup", "zigzag", "lobes", "long-edge", "rows-4"],
            TwoPathFamilies = ["mirror-columns", "twin-spiral", "mirror-arches"], TwoPaths = 0.35f,
            Speed = (0.38f, 0.42f), AttackCount = (3, 3), AttackBalls = (16, 19), Hidden = 4, Black = 3, Iced = 0.45f, IceLayers = 3, Shielded = 0.35f,
            UpCannon = 0.15f, Boss1 = [9], Boss2 = [5, 18], Boss3 = [14], Obstacles = [2, 14], Flowers = [11], Items = [16],
        },
        new()
        {
            Theme = "caves", Families = ["diamond", "hairpins", "ring", "columns-4", "triangle", "rim", "snail", "rows-5", "hook", "spiral-out"],
            TwoPathFamilies = ["mirror-columns", "mirror-waves", "stacked-s"], TwoPaths = 0.35f,
            Speed = (0.39f, 0.43f), AttackCount = (3, 3), AttackBalls = (16, 19), Hidden = 4, Black = 3, Iced = 0.45f, IceLayers = 3, Shielded = 0.4f,
            UpCannon = 0.15f, Boss1 = [3, 15], Boss2 = [9], Boss3 = [19], Obstacles = [6, 12], Flowers = [17], Items = [8],
        },
        new()
        {
            Theme = "volcano", Families = ["spiral-in", "zigzag", "letter-m", "columns-5", "square-spiral", "double-arch", "long-edge", "diamond", "wave", "rows-5"],
            TwoPathFamilies = ["twin-spiral", "mirror-hooks", "mirror-columns"], TwoPaths = 0.4f,
            Speed = (0.4f, 0.44f), AttackCount = (3, 3), AttackBalls = (16, 19), Hidden = 4, Black = 4, Iced = 0.5f, IceLayers = 3, Shielded = 0.45f,
            UpCannon = 0.15f, Boss1 = [4, 14], Boss2 = [10, 19], Boss3 = [7, 17], Obstacles = [7, 12, 17], Flowers = [2, 15], Items = [11],
        },
    ];

    /// <summary>
    /// Level 20 gives 19 / 20 = 0 and level 21 gives 20 / 20 = 1, so a band ends on a multiple of
    /// twenty. Levels above 200 index past the list and throw. Level 0 does not: -1 / 20 rounds to
    /// 0 and returns the first band, so callers must pass levels from 1.
    /// </summary>
    public static LevelBand BandOf(int level) => bands[(level - 1) / BAND_SIZE];

    /// <summary>Place of a level in its band, 1 to 20.</summary>
    public static int PlaceOf(int level) => (level - 1) % BAND_SIZE + 1;
}
