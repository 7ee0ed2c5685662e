using Beadfall.Engine.Content;
using Beadfall.Game.Art;

namespace Beadfall.App.Tools;

/// <summary>Writes the game's icon as a PNG: <c>src/App/Packaging/beadfall.png</c>, which the Linux install ships, is made by it.</summary>
internal static class IconFile
{
    public static int Write(string path, TextWriter output, TextWriter errors)
    {
        var icon = GameIcon.Paint(GameIcon.FILE_SIZE);
        try
        {
            PngWriter.Write(path, icon.Width, icon.Height, icon.ReadPixels());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"beadfall: the icon could not be written to '{path}': {ex.Message}");
            return 1;
        }

        output.WriteLine($"wrote the {icon.Width}×{icon.Height} icon to {path}");
        return 0;
    }
}
