/*
 * Writes contact sheets from level records in a temporary content folder and checks the exit code,
 * the report and the picture itself. The first test mixes a good, an unreadable and a missing
 * level, turns the PNG back into colours with Decode and samples chosen pixels in each cell. The
 * others check that a bad range leaves no file behind and that a target which cannot be written is
 * reported. The LevelFolder has to stay undisposed until the files have been read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Tests.Levels;
using Beadfall.Tools.Content;

namespace Beadfall.Game.Tests.Content;

public class ContactSheetTests
{
    /// <summary>
    /// The distance from one cell to the next. The sheet also has a gap before its first cell, so
    /// its width is GAP plus three of these, 332 pixels in the test below.
    /// </summary>
    private const int CELL_WIDTH = ContactSheet.THUMB_WIDTH + ContactSheet.GAP;
    private const int CELL_HEIGHT = ContactSheet.THUMB_HEIGHT + ContactSheet.GAP;

    [Fact]
    public void The_sheet_shows_each_level_in_its_cell_and_crosses_out_a_broken_record()
    {
        using var folder = new LevelFolder();
        // level 21 runs straight across the middle of its cell; 22 cannot be read; 23 is missing
        folder.Write(21, ContentValidatorTests.Record(21, ("paths", "[[[-4.5, 0], [-1.5, 0], [1.5, 0], [4.5, 0]]]")));
        // The record breaks off after the colon, so parsing fails on its first line, which is the
        // line the report must name.
        folder.Write(22, "{ \"speed\": ");
        string file = Path.Combine(folder.Engine.Resources.ContentDirectory!, "out", "sheet.png");
        var output = new StringWriter();

        int code = ContactSheet.Write(folder.Engine.Resources.ContentDirectory!, file, 21, 23, output);

        // Broken records do not stop the sheet from being written, but they still make the exit
        // code 1.
        Assert.Equal(1, code);
        string[] lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("Level 22, line 1", lines[0], StringComparison.Ordinal);
        Assert.Equal("Level 23: no level record (levels/Level_23.json)", lines[1]);
        Assert.EndsWith("(332 × 196); 2 level(s) could not be read and are crossed out", lines[2], StringComparison.Ordinal);

        var (width, height, pixels) = Decode(File.ReadAllBytes(file));
        Assert.Equal((ContactSheet.GAP + 3 * CELL_WIDTH, ContactSheet.GAP + CELL_HEIGHT), (width, height));
        // Pixels are stored row by row from the top, so y counts downwards. The samples use ten
        // pixels to a world unit with y = 0 at 96 pixels down: the cannon at y = -7.3 is found at
        // 96 + 73 = 169.
        Color At(int x, int y) => pixels[y * width + x];
        var pine = BackgroundArt.Themes.First(t => t.Name == "pine");
        // the middle of the track (world y 0 is 96 pixels down) is the light groove; well off it is the darker ground
        Color groove = At(ContactSheet.GAP + 54, ContactSheet.GAP + 96), ground = At(ContactSheet.GAP + 54, ContactSheet.GAP + 40);
        Assert.True(Brightness(groove) > Brightness(ground) + 0.25f, $"groove {groove}, ground {ground}");
        // The groove is drawn in a shaded form of the theme's colour, so it is compared with that
        // shade, by brightness only and within 0.05.
        Assert.True(MathF.Abs(Brightness(groove) - Brightness(ArtMath.Shade(pine.Groove, 0.82f))) < 0.05f, $"groove {groove}");
        // the cannon's base at [0, -7.3]
        Assert.True(Brightness(At(ContactSheet.GAP + 54, ContactSheet.GAP + 169)) > 0.75f);
        // both crossed cells are dark red with a red cross through their middle
        foreach (int cell in new[] { 1, 2 })
        {
            int left = ContactSheet.GAP + cell * CELL_WIDTH;
            // The first point lies where the arms of the cross meet; the second is expected to
            // show the dark fill beside them.
            Color middle = At(left + 54, ContactSheet.GAP + 96), corner = At(left + 100, ContactSheet.GAP + 185);
            Assert.True(middle.R > 0.8f && middle.G < 0.4f, $"cell {cell}: middle {middle}");
            Assert.True(corner.R < 0.3f && corner.R > corner.G, $"cell {cell}: corner {corner}");
        }

        // the level number sits in white at the top left of the first cell
        Assert.Contains(Enumerable.Range(0, 10).SelectMany(y => Enumerable.Range(0, 20).Select(x => At(ContactSheet.GAP + 3 + x, ContactSheet.GAP + 3 + y))), c => c == Color.White);
    }

    /// <summary>
    /// The cases are a start below 1, an end above 200 and an end before the start.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "are not a range within 1-200")]
    [InlineData(10, 201, "are not a range within 1-200")]
    [InlineData(9, 3, "are not a range within 1-200")]
    public void A_bad_range_writes_nothing(int first, int last, string expected)
    {
        using var folder = new LevelFolder();
        string file = Path.Combine(folder.Engine.Resources.ContentDirectory!, "sheet.png");
        var output = new StringWriter();

        int code = ContactSheet.Write(folder.Engine.Resources.ContentDirectory!, file, first, last, output);

        Assert.Equal(1, code);
        Assert.Contains(expected, output.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported()
    {
        using var folder = new LevelFolder();
        folder.Write(1, ContentValidatorTests.Record(1));
        // the target is a folder
        string target = Path.Combine(folder.Engine.Resources.ContentDirectory!, "levels");
        var output = new StringWriter();

        int code = ContactSheet.Write(folder.Engine.Resources.ContentDirectory!, target, 1, 1, output);

        // Level 1 is a valid record, so the exit code comes from the failed write and not from the
        // content.
        Assert.Equal(1, code);
        Assert.StartsWith($"contact-sheet: could not write '{target}'", output.ToString(), StringComparison.Ordinal);
        Assert.True(Directory.Exists(target));
    }

    /// <summary>
    /// The mean of the three colour channels, from 0 to 1; alpha is left out.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>Reads back an RGBA8 PNG whose rows are unfiltered, as the sheet writes it.</summary>
    private static (int Width, int Height, Color[] Pixels) Decode(byte[] png)
    {
        int width = 0, height = 0;
        using var data = new MemoryStream();
        // Chunks follow the 8-byte signature, each with a 4-byte length, a 4-byte type, its data
        // and a 4-byte checksum. Data therefore starts at at + 8 and the next chunk at at + 12 +
        // length: IHDR holds 13 bytes, so the second chunk starts at 8 + 12 + 13 = 33. Checksums
        // are not verified.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            if (type == "IHDR")
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 8)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 12)));
            else if (type == "IDAT")
                data.Write(png, at + 8, length);
            at += 12 + length;
        }

        // The IDAT chunks together form one zlib stream, so they are joined before unpacking.
        // Writing left the position at the end, and without this rewind there would be nothing to
        // read.
        data.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
            zlib.CopyTo(rows);
        byte[] raw = rows.ToArray();
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            // Each row begins with a filter byte, which is skipped and not checked, so a filtered
            // row would give wrong colours. At a width of 332 a row takes 1 + 1328 = 1329 bytes,
            // and the pixels of row 1 start at 1330.
            int row = y * (1 + width * 4) + 1;
            for (int x = 0; x < width; x++)
            {
                int o = row + x * 4;
                pixels[y * width + x] = new Color(raw[o] / 255f, raw[o + 1] / 255f, raw[o + 2] / 255f, raw[o + 3] / 255f);
            }
        }

        return (width, height, pixels);
    }
}
