using Beadfall.Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Tests.Raylib;

/// <summary>
/// The bundled face measured as the window draws it, from the font file itself: the no-break space
/// French puts before "!" and ":" is as wide as a space, not lost between the words.
/// </summary>
public unsafe class RaylibFontSpacingTests
{
    [Theory]
    [InlineData("fonts/DejaVuSans.ttf")]
    [InlineData("fonts/DejaVuSans-Bold.ttf")]
    public void A_no_break_space_is_as_wide_as_a_space(string file)
    {
        int[] codepoints = [' ', '!', 'a', '?', 0x00A0];
        byte[] data = File.ReadAllBytes(ContentFile(file));
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(bytes, data.Length, FontAtlas.LOAD_SIZE, points, codepoints.Length, FontType.Default);
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontAtlas.LOAD_SIZE, 2, 0);
        try
        {
            var font = new BundledFont(new Font
            {
                BaseSize = FontAtlas.LOAD_SIZE,
                GlyphCount = codepoints.Length,
                GlyphPadding = 2,
                Texture = new Texture2D { Width = atlas.Width, Height = atlas.Height },
                Recs = recs,
                Glyphs = glyphs,
            });

            float spaced = font.MeasureLine("a !", 40f);
            Assert.True(spaced > font.MeasureLine("a!", 40f));
            Assert.Equal(spaced, font.MeasureLine("a\u00A0!", 40f), 3);
        }
        finally
        {
            UnloadImage(atlas);
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
        }
    }

    // the content folder of the source tree, above the test's output folder
    private static string ContentFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "content", name);
            if (File.Exists(path))
                return path;
        }

        throw new FileNotFoundException("content/" + name + " is not above " + AppContext.BaseDirectory);
    }
}
