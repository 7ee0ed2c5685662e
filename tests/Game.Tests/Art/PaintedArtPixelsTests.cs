using System.Security.Cryptography;
using Beadfall.Game.Art;

namespace Beadfall.Game.Tests.Art;

/// <summary>
/// Pins every painted texture of the game to the pixels it had when the table beside this file was
/// written: a painter made faster must paint the very same picture, to the last bit.
/// </summary>
public class PaintedArtPixelsTests
{
    private const string TABLE = "PaintedArtPixels.txt";

    [Fact]
    public void Every_painted_texture_keeps_its_pixels()
    {
        var expected = ReadTable();
        var textures = ArtWarmUp.AllTextures();
        var actual = new string[textures.Count];
        Parallel.For(0, textures.Count, i =>
        {
            var t = textures[i];
            actual[i] = $"{t.Name} {t.Width}x{t.Height} {Convert.ToHexStringLower(SHA256.HashData(t.ReadPixels()))}";
        });

        // the whole line of each texture that differs, so a deliberate change of picture is one paste
        var changed = actual.Where(line => !expected.Contains(line)).Order(StringComparer.Ordinal).ToList();
        var names = actual.Select(line => line[..line.LastIndexOf(' ')]).ToHashSet();
        var gone = expected.Where(line => !names.Contains(line[..line.LastIndexOf(' ')])).ToList();
        Assert.True(changed.Count == 0 && gone.Count == 0,
            $"{changed.Count} textures paint other pixels than {TABLE} says:\n{string.Join('\n', changed)}\nand {gone.Count} listed there are no longer painted:\n{string.Join('\n', gone)}");
        Assert.Equal(actual.Length, actual.Distinct().Count());
    }

    private static HashSet<string> ReadTable()
    {
        using var stream = typeof(PaintedArtPixelsTests).Assembly.GetManifestResourceStream(TABLE)
            ?? throw new InvalidOperationException($"the resource {TABLE} is missing from the test assembly");
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }
}
