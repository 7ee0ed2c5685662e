using System.Threading;
using Beadfall.Engine.Content;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Tests.Storage;

namespace Beadfall.Engine.Tests.Rendering;

public class TextureTests
{
    private static readonly byte[] _red = [255, 0, 0, 255, 255, 0, 0, 255];

    [Fact]
    public void A_painted_texture_knows_its_size_unpainted_and_is_painted_once_then_read_from_the_cache()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        int painted = 0;
        var texture = Texture.FromPainter("strip", 2, 1, () =>
        {
            painted++;
            return (byte[])_red.Clone();
        });

        Assert.Equal((2, 1, true, null, 0), (texture.Width, texture.Height, texture.IsPainted, texture.Pixels, painted));
        Assert.False(texture.IsCached(cache));
        // the engine's colour code makes the bytes too, so a new engine paints afresh
        Assert.Contains(typeof(Texture).Assembly.ManifestModule.ModuleVersionId.ToString(), texture.Recipe, StringComparison.Ordinal);

        Assert.Equal(_red, texture.ReadPixels(cache));
        Assert.True(texture.IsCached(cache));
        texture.Prepare(cache); // already there: nothing is read or painted
        Assert.Equal(_red, texture.ReadPixels(cache));
        Assert.Equal(1, painted);

        // another run's texture of the same recipe reads the kept pixels and never runs its painter
        var again = Texture.FromPainter("strip", 2, 1, () => throw new InvalidOperationException("painted again"));
        Assert.Equal(again.Recipe, texture.Recipe);
        Assert.Equal(_red, again.ReadPixels(cache));
    }

    [Fact]
    public async Task Two_threads_asking_at_once_share_one_painting()
    {
        // no cache, so a second painting cannot hide behind a file the first one wrote
        int painted = 0;
        Texture? texture = null;
        Task<byte[]>? second = null;
        texture = Texture.FromPainter("shared", 2, 1, () =>
        {
            // while the first painting runs, a second caller comes in; the painting ends once it has
            // joined, or has painted for itself (the limit only keeps a lost caller from hanging the run)
            if (Interlocked.Increment(ref painted) == 1)
            {
                second = Task.Run(() => texture!.ReadPixels(DiskCache.None));
                SpinWait.SpinUntil(() => texture!.Joins == 1 || second.IsCompleted, TimeSpan.FromSeconds(30));
            }

            return (byte[])_red.Clone();
        });

        Assert.Equal(_red, texture.ReadPixels(DiskCache.None));
        Assert.Equal(_red, await second!);
        Assert.Equal((1, 1), (painted, texture.Joins));
    }

    [Theory]
    [InlineData(4)] // a cached file of the wrong length is painted again
    [InlineData(8)] // a cached file of the right length is taken as it is
    public void A_cached_file_of_the_wrong_size_is_painted_again_and_replaced(int kept)
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        int painted = 0;
        var texture = Texture.FromPainter("short", 2, 1, () =>
        {
            painted++;
            return (byte[])_red.Clone();
        });
        cache.Write(Texture.CACHE_KIND, texture.Recipe!, new byte[kept]);

        var pixels = texture.ReadPixels(cache);

        Assert.Equal(kept == 8 ? new byte[8] : _red, pixels);
        Assert.Equal(kept == 8 ? 0 : 1, painted);
        Assert.True(cache.TryRead(Texture.CACHE_KIND, texture.Recipe!, out byte[] now));
        Assert.Equal(8, now.Length);
    }

    [Fact]
    public void A_painter_that_makes_the_wrong_number_of_bytes_is_named_and_nothing_is_kept()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        var texture = Texture.FromPainter("torn", 2, 2, () => new byte[3]);

        var error = Assert.Throws<InvalidOperationException>(() => texture.ReadPixels(cache));

        Assert.Contains("'torn'", error.Message, StringComparison.Ordinal);
        Assert.Contains("3 bytes", error.Message, StringComparison.Ordinal);
        Assert.False(texture.IsCached(cache));
        Assert.Throws<InvalidOperationException>(() => texture.ReadPixels(cache)); // asked again, it fails again rather than hanging
    }
}
