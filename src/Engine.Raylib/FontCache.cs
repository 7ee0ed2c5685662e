using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// The bundled regular and bold fonts, rasterised once at a large size with mipmaps and
/// trilinear filtering so they stay crisp when drawn small. A font that cannot be loaded falls
/// back to raylib's built-in font with one warning.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const string REGULAR_FILE = "fonts/DejaVuSans.ttf";
    private const string BOLD_FILE = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>The family name of the bundled regular and bold faces, as settings and texts name it.</summary>
    public const string FAMILY = "DejaVuSans";

    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private readonly BackendLog _log;

    private static readonly int[] _extraCodepoints =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x25C0, 0x25CF, 0x25CB, 0x2605, 0x2606,
        0x2665, 0x266A, 0x2713, 0x2717, 0x2715,
    ];

    /// <summary>Uploads the fonts rasterised by <see cref="Start"/>; called once the window is open.</summary>
    public FontCache(BackendLog log, Pending pending)
    {
        _log = log;
        Regular = Finish(log, pending.Regular);
        Bold = Finish(log, pending.Bold);
    }

    public BundledFont Regular { get; }

    public BundledFont Bold { get; }

    /// <summary>
    /// The face a text asks for by its family name (<see cref="FAMILY"/> is the one bundled); no name
    /// or one not loaded draws the bundled face, and an unknown name is reported once.
    /// </summary>
    public BundledFont Get(string? family, bool bold)
    {
        if (family is not null && family != FAMILY && _unknown.Add(family))
            _log.Warning($"Font >> no font '{family}' is loaded; its texts use {FAMILY}");
        return bold ? Bold : Regular;
    }

    /// <summary>Starts rasterising both fonts on worker threads; needs no window.</summary>
    public static Pending Start(string? contentDirectory)
    {
        var codepoints = Codepoints();
        return new Pending(
            FontAtlas.Start(contentDirectory is null ? null : Path.Combine(contentDirectory, REGULAR_FILE), codepoints),
            FontAtlas.Start(contentDirectory is null ? null : Path.Combine(contentDirectory, BOLD_FILE), codepoints));
    }

    public void Dispose()
    {
        Unload(Regular);
        Unload(Bold);
    }

    private static BundledFont Finish(BackendLog log, Task<FontAtlas> task)
    {
        var atlas = task.GetAwaiter().GetResult();
        if (atlas.Upload() is { } font)
            return new BundledFont(font);
        log.Warning($"Font >> {atlas.Problem}; text uses the built-in font");
        return new BundledFont(GetFontDefault());
    }

    private static void Unload(BundledFont font)
    {
        if (font.Font.Texture.Id != GetFontDefault().Texture.Id)
            UnloadFont(font.Font);
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the punctuation and symbols the UI uses.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 0x180; c++)
            list.Add(c);
        list.AddRange(_extraCodepoints);
        return [.. list];
    }

    /// <summary>Fonts being rasterised; hand to the constructor, or <see cref="Discard"/> when the window never opens.</summary>
    public sealed record Pending(Task<FontAtlas> Regular, Task<FontAtlas> Bold)
    {
        public void Discard()
        {
            Regular.GetAwaiter().GetResult().Discard();
            Bold.GetAwaiter().GetResult().Discard();
        }
    }
}
