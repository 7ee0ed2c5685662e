using Beadfall.Engine.Content;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;

namespace Beadfall.Tools.Content;

/// <summary>One picture of every level's track layout, numbered, for reviewing the whole set at a glance.</summary>
public static partial class ContactSheet
{
    /// <summary>Thumbnail size in pixels: the 10.8 × 19.2 design frame at ten pixels a unit.</summary>
    public const int THUMB_WIDTH = 108;
    public const int THUMB_HEIGHT = 192;
    public const int GAP = 2;
    public const int COLUMNS = 10;

    private const float PIXELS_PER_UNIT = THUMB_WIDTH / 10.8f;

    private static readonly Color _backdrop = Color.FromHex("#161B24");

    /// <summary>
    /// Paints the sheet of levels <paramref name="first"/> to <paramref name="last"/> from the
    /// records under <paramref name="contentDirectory"/> and writes it as a PNG to
    /// <paramref name="file"/>. Returns the exit code.
    /// </summary>
    public static int Write(string contentDirectory, string file, int first, int last, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (string.IsNullOrWhiteSpace(file))
            return Fail(output, "contact-sheet: no file to write; give --contact-sheet FILE");
        if (first < 1 || last > CommonConst.TOTAL_LEVELS || first > last)
            return Fail(output, $"contact-sheet: levels {first} to {last} are not a range within 1-{CommonConst.TOTAL_LEVELS}");
        if (string.IsNullOrWhiteSpace(contentDirectory) || !Directory.Exists(contentDirectory))
            return Fail(output, $"contact-sheet: no content folder at '{contentDirectory}'");

        var engine = new GameEngine(new HeadlessPlatform(), new EngineOptions { ContentDirectory = contentDirectory });
        var canvas = Paint(engine.Resources, first, last, out int broken, output);
        byte[] pixels = canvas.Pixels;
        try
        {
            PngWriter.Write(file, canvas.Width, canvas.Height, pixels);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Fail(output, $"contact-sheet: could not write '{file}': {ex.Message}");
        }

        output.WriteLine($"contact-sheet: levels {first} to {last} written to {Path.GetFullPath(file)} ({canvas.Width} × {canvas.Height})"
            + (broken > 0 ? $"; {broken} level(s) could not be read and are crossed out" : string.Empty));
        return broken > 0 ? 1 : 0;
    }

    /// <summary>The sheet: thumbnails in rows of <see cref="COLUMNS"/>, level order, each cell framed by the gap.</summary>
    internal static PixelCanvas Paint(ResourceStore store, int first, int last, out int broken, TextWriter output)
    {
        int count = last - first + 1;
        int columns = Math.Min(COLUMNS, count);
        int rows = (count + columns - 1) / columns;
        var canvas = new PixelCanvas(GAP + columns * (THUMB_WIDTH + GAP), GAP + rows * (THUMB_HEIGHT + GAP));
        canvas.Fill(_backdrop);
        broken = 0;
        for (int i = 0; i < count; i++)
        {
            int level = first + i;
            int left = GAP + i % columns * (THUMB_WIDTH + GAP), top = GAP + i / columns * (THUMB_HEIGHT + GAP);
            var result = LevelRecords.Load(store, level);
            if (result.Record is { } record)
            {
                Thumbnail(canvas, left, top, level, record);
            }
            else
            {
                broken++;
                output.WriteLine(result.Errors[0].ToString() + (result.Errors.Count > 1 ? $" (and {result.Errors.Count - 1} more)" : string.Empty));
                Crossed(canvas, left, top);
            }

            Number(canvas, left + 3, top + 3, level);
        }

        return canvas;
    }

    private static int Fail(TextWriter output, string message)
    {
        output.WriteLine(message);
        return 1;
    }
}
