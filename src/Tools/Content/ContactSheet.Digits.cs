/*
 * Writes a level number onto a canvas from a built-in digit grid. The translucent plate is blended
 * over what is there, then the ink is set on top, so the plate must come first.
 */
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;

namespace Beadfall.Tools.Content;

public static partial class ContactSheet
{
    private const int DIGIT_SCALE = 2;

    /// <summary>The digits 0 to 9 on a 3 × 5 grid, top row first; '#' is ink.</summary>
    private static readonly string[] _digits =
    [
        "####.##.##.####", ".#.##..#..#.###", "###..#####..###", "###..####..####", "#.##.####..#..#",
        "####..###..####", "####..####.####", "###..#..#..#..#", "####.#####.####", "####.####..####",
    ];

    /// <summary>The level number in white on a dark plate, its top left at (x, y).</summary>
    private static void Number(PixelCanvas canvas, int x, int y, int level)
    {
        string text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Three cells of ink and one of gap make 8 pixels a digit; "12" gets a plate 18 wide and
        // 16 high.
        int advance = 4 * DIGIT_SCALE;
        int width = text.Length * advance + DIGIT_SCALE, height = 5 * DIGIT_SCALE + DIGIT_SCALE * 3;
        var plate = Color.FromHex("#000000").WithAlpha(0.6f);
        for (int py = 0; py < height; py++)
        {
            for (int px = 0; px < width; px++)
                canvas.Blend(x + px, y + py, plate);
        }

        for (int i = 0; i < text.Length; i++)
        {
            // The level must not be negative: a minus sign would index below the array.
            string glyph = _digits[text[i] - '0'];
            for (int cell = 0; cell < glyph.Length; cell++)
            {
                if (glyph[cell] != '#')
                    continue;
                // Cells run row by row: cell 7 is column 1, row 2, so it starts 2 pixels right and
                // 4 down inside its digit.
                int gx = x + DIGIT_SCALE + i * advance + cell % 3 * DIGIT_SCALE, gy = y + DIGIT_SCALE + DIGIT_SCALE / 2 + cell / 3 * DIGIT_SCALE;
                for (int dy = 0; dy < DIGIT_SCALE; dy++)
                {
                    for (int dx = 0; dx < DIGIT_SCALE; dx++)
                        canvas.Set(gx + dx, gy + dy, Color.White);
                }
            }
        }
    }
}
