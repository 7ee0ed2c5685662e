namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// The five pieces of the game, each in its own key, tempo and voice: a light marimba tune for the
/// home screen and four livelier ones for the levels.
/// </summary>
public static class MusicPieces
{
    private static readonly (int, int, int)[] _rootFifth = [(0, 0, 3), (6, 7, 2), (8, 0, 3), (12, 7, 2)];
    private static readonly (int, int, int)[] _walking = [(0, 0, 4), (4, 4, 4), (8, 7, 4), (12, 9, 4)];
    private static readonly (int, int, int)[] _bouncy = [(0, 0, 2), (4, 12, 2), (6, 0, 2), (8, 7, 2), (12, 12, 2), (14, 7, 2)];
    private static readonly (int, int, int)[] _held = [(0, 0, 6), (8, 7, 6)];

    /// <summary>F major, 100 bpm, 12 bars: marimba over a plucked bass and a shaker.</summary>
    public static PieceStyle Home { get; } = new(
        "music_home", 0xB0_0001, 65, 100f, 12, [0, 3, 4, 0], [5, 3, 1, 4],
        Instruments.Marimba, Instruments.BassPluck, Instruments.HollowPad, _rootFifth,
        Drums(kick: "x.......x.......", shaker: "..x...x...x...x."));

    /// <summary>G major, 120 bpm, 16 bars: a plucked lead, walking bass and a full soft kit.</summary>
    public static PieceStyle Main1 { get; } = new(
        "music_main1", 0xB0_0002, 67, 120f, 16, [0, 4, 5, 3], [3, 4, 0, 5],
        Instruments.Pluck, Instruments.Bass, Instruments.Pad, _walking,
        Drums(kick: "x.......x.......", snare: "....x.......x...", hat: "x.x.x.x.x.x.x.x."));

    /// <summary>D major, 112 bpm, 16 bars: a flute over a held bass.</summary>
    public static PieceStyle Main2 { get; } = new(
        "music_main2", 0xB0_0003, 62, 112f, 16, [0, 5, 3, 4], [1, 4, 0, 0],
        Instruments.Flute, Instruments.Bass, Instruments.HollowPad, _held,
        Drums(kick: "x.....x...x.....", snare: "....x.......x...", shaker: "..x...x...x...x."));

    /// <summary>A major, 132 bpm, 16 bars: a chiptune lead over a bouncing bass.</summary>
    public static PieceStyle Main3 { get; } = new(
        "music_main3", 0xB0_0004, 69, 132f, 16, [0, 3, 0, 4], [5, 3, 4, 4],
        Instruments.Chip, Instruments.BassPluck, Instruments.Pad, _bouncy,
        Drums(kick: "x...x...x...x...", snare: "....x.......x...", hat: "..x...x...x...x."));

    /// <summary>B flat major, 96 bpm, 12 bars: electric piano, root-and-fifth bass and brushes.</summary>
    public static PieceStyle Main4 { get; } = new(
        "music_main4", 0xB0_0005, 70, 96f, 12, [0, 2, 3, 4], [5, 1, 3, 4],
        Instruments.Keys, Instruments.Bass, Instruments.Pad, _rootFifth,
        Drums(kick: "x.........x.....", snare: "....x.......x...", shaker: "x.x.x.x.x.x.x.x."));

    /// <summary>The style of <paramref name="type"/>; none for <see cref="Music.Type.None"/> or an unknown value.</summary>
    public static PieceStyle? For(Music.Type type) => type switch
    {
        Music.Type.Home => Home,
        Music.Type.Main1 => Main1,
        Music.Type.Main2 => Main2,
        Music.Type.Main3 => Main3,
        Music.Type.Main4 => Main4,
        _ => null,
    };

    private static Dictionary<char, string> Drums(string? kick = null, string? snare = null, string? hat = null, string? shaker = null)
    {
        var lines = new Dictionary<char, string>();
        if (kick is not null)
            lines['k'] = kick;
        if (snare is not null)
            lines['s'] = snare;
        if (hat is not null)
            lines['h'] = hat;
        if (shaker is not null)
            lines['a'] = shaker;
        return lines;
    }
}
