/*
 * Keeps the icon file in the source tree in step with the code that paints it, and checks the tool
 * that writes it. The first test compares the two pixel by pixel; the second writes an icon to a
 * temporary folder and then provokes a write error.
 */
using Beadfall.App.Tools;
using Beadfall.Game.Art;

namespace Beadfall.App.Tests;

public class GameIconTests
{
    // the repository's copy, which the Linux install ships; beadfall --write-icon makes it
    private static string CommittedIcon()
    {
        // Climbs from the test output folder to the one holding Beadfall.slnx. The icon itself is
        // not looked for here, so a missing one fails when it is read.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "src", "App", "Packaging", "beadfall.png");
            if (File.Exists(Path.Combine(dir.FullName, "Beadfall.slnx")))
                return path;
        }

        throw new InvalidOperationException($"no Beadfall.slnx above {AppContext.BaseDirectory}");
    }

    [Fact]
    public void The_install_icon_is_the_painted_icon_and_is_a_mark_on_a_clear_ground()
    {
        var committed = PngImage.Read(CommittedIcon());
        var painted = GameIcon.Paint(GameIcon.FILE_SIZE);
        byte[] pixels = painted.ReadPixels();

        Assert.Equal((painted.Width, painted.Height), (committed.Width, committed.Height));

        // a maths library may round a last bit differently; a repainted icon differs by far more
        int worst = 0;
        // The sizes must already have been found equal, because one index walks both arrays.
        for (int i = 0; i < committed.Rgba.Length; i++)
            worst = Math.Max(worst, Math.Abs(committed.Rgba[i] - pixels[i]));
        Assert.True(worst <= 2, $"the committed icon differs from the painting by up to {worst}: run beadfall --write-icon src/App/Packaging/beadfall.png");

        int size = GameIcon.FILE_SIZE;
        Assert.Equal(0, committed.Rgba[3]); // the corner beyond the rounded square is clear
        // Pixels take four bytes with alpha last, so this is the alpha of the middle pixel: for a
        // size of 4, (2 * 4 + 2) * 4 + 3 = 43.
        Assert.Equal(255, committed.Rgba[((size / 2 * size) + (size / 2)) * 4 + 3]);
        Assert.True(committed.DistinctColours() > 500, $"{committed.DistinctColours()} colours");
    }

    [Fact]
    public void The_icon_tool_writes_the_png_and_reports_a_file_it_cannot_write()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "icons", "beadfall.png");
        using var output = new StringWriter();
        using var errors = new StringWriter();

        Assert.Equal(0, IconFile.Write(path, output, errors));
        Assert.Equal((GameIcon.FILE_SIZE, GameIcon.FILE_SIZE), (PngImage.Read(path).Width, PngImage.Read(path).Height));

        // The write above has made this path a file, so no folder can be created there and the
        // write has to fail.
        Assert.Equal(1, IconFile.Write(Path.Combine(path, "inside-a-file.png"), output, errors));
        Assert.Contains("the icon could not be written to", errors.ToString(), StringComparison.Ordinal);
    }
}
