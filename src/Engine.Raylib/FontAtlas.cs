using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// A font file rasterised on the CPU: glyph metrics and an atlas image with its mipmaps (made on
/// the CPU, as the software GPU takes several times longer). It needs no window, so the platform
/// starts it on a worker thread before opening one, and uploads it once the window is up.
/// </summary>
internal sealed unsafe class FontAtlas
{
    public const int LOAD_SIZE = 96;

    /// <summary>Room round each glyph in the atlas, so the smaller mip levels do not bleed neighbours in.</summary>
    private const int GLYPH_PADDING = 6;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private int _count;

    private FontAtlas(string? problem) => Problem = problem;

    /// <summary>Why the font could not be made (the built-in font is used then), or null.</summary>
    public string? Problem { get; }

    public static Task<FontAtlas> Start(string? path, int[] codepoints) => Task.Run(() => Rasterise(path, codepoints));

    /// <summary>Uploads the atlas (main thread, window open) and hands over the font; null if there was a problem.</summary>
    public Font? Upload()
    {
        if (_glyphs is null)
            return null;
        var texture = LoadTextureFromImage(_atlas);
        UnloadImage(_atlas);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = LOAD_SIZE,
            GlyphCount = _count,
            GlyphPadding = GLYPH_PADDING,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null; // the font owns them now and frees them with UnloadFont
        _recs = null;
        return font;
    }

    /// <summary>Frees what was made when the window never opened.</summary>
    public void Discard()
    {
        if (_glyphs is null)
            return;
        UnloadImage(_atlas);
        UnloadFontData(_glyphs, _count);
        MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }

    private static FontAtlas Rasterise(string? path, int[] codepoints)
    {
        if (path is null || !File.Exists(path))
            return new FontAtlas($"'{path}' not found");
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FontAtlas($"'{path}' could not be read: {e.Message}");
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(bytes, data.Length, LOAD_SIZE, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return new FontAtlas($"'{path}' is not a font raylib can read");
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, LOAD_SIZE, GLYPH_PADDING, 0);
        ImageMipmaps(&atlas);
        return new FontAtlas(null) { _glyphs = glyphs, _recs = recs, _atlas = atlas, _count = codepoints.Length };
    }
}
