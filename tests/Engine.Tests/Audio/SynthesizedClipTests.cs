/*
 * Follows a synthesized clip from its recipe to samples, through the disk cache and back. `Chirp`
 * builds clips whose synthesis function raises `_synthesized`, so a test can tell a fresh
 * synthesis from a cache read by whether that count moved. Tests that need the cache use a
 * temporary folder; the others pass `DiskCache.None`, which leaves synthesis as the only source.
 */
using Beadfall.Engine.Audio;
using Beadfall.Engine.Content;
using Beadfall.Engine.Tests.Storage;

namespace Beadfall.Engine.Tests.Audio;

/// <summary>A synthesized clip: made on first use as 16-bit samples, kept in the disk cache and read back from it.</summary>
public sealed class SynthesizedClipTests
{
    private int _synthesized;

    [Fact]
    public void A_clip_knows_its_length_but_makes_nothing_until_asked()
    {
        var clip = Chirp("chirp");

        // The length comes from the declared counts, 11025 / 44100 = 0.25 s, so no samples are
        // needed for it.
        Assert.Equal(0.25f, clip.Length, 5);
        Assert.False(clip.IsMade);
        Assert.Equal(0, _synthesized);

        var samples = clip.Make(DiskCache.None);
        Assert.Equal(11025, samples.Length);
        Assert.Same(samples, clip.Samples);
        Assert.Equal(1, _synthesized);
    }

    [Fact]
    public void A_clip_made_again_with_the_cache_reads_what_the_first_one_kept()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        var first = Chirp("chirp").Make(cache);

        var again = Chirp("chirp");
        Assert.Equal(first, again.Make(cache));
        // The shared counter stays at 1 from the first clip, while the second clip's own count is
        // 0: its samples came from the file.
        Assert.Equal((1, 0), (_synthesized, again.SynthesisCount));

        // another recipe (here another name) is never served the first clip's samples
        Chirp("other chirp").Make(cache);
        Assert.Equal(2, _synthesized);
    }

    /// <summary>
    /// The flip keeps the file's length, so only a check of the contents can reveal it; the cut
    /// changes the length as well.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "one byte flipped", file => { var f = (byte[])file.Clone(); f[^1] ^= 0x40; return f; } },
        { "cut short", file => file[..(file.Length - 100)] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_file_is_made_again_and_replaced(string damage, Func<byte[], byte[]> spoil)
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        var first = Chirp("chirp").Make(cache);
        // `Single` holds because just one clip has been written under this kind so far.
        string file = Directory.GetFiles(Path.Combine(folder.Path, AudioClip.CACHE_KIND)).Single();
        File.WriteAllBytes(file, spoil(File.ReadAllBytes(file)));

        Assert.True(first.SequenceEqual(Chirp("chirp").Make(cache)), damage);
        Assert.Equal(2, _synthesized);
        // A third clip reads the replacement file, so the count stays at 2.
        Assert.Equal(first, Chirp("chirp").Make(cache));
        Assert.Equal(2, _synthesized);
    }

    [Fact]
    public void Let_go_samples_are_made_again_when_asked_but_not_ahead_and_a_wrong_length_is_a_programming_error()
    {
        var clip = Chirp("chirp");
        var made = clip.Make(DiskCache.None);
        clip.ReleaseSamples();
        Assert.False(clip.IsMade);
        // Reading `Samples` is enough to synthesize them again after they were let go.
        Assert.Equal(made, clip.Samples);

        // preparing ahead makes a clip not yet made, and never one a device has taken its copy of
        var ahead = Chirp("ahead");
        ahead.Prepare(DiskCache.None);
        Assert.True(ahead.IsMade);
        // Taken after `ahead` was made, so any later rise could only come from `clip`, which
        // `Prepare` must leave alone.
        int made2 = _synthesized;
        clip.ReleaseSamples();
        clip.Prepare(DiskCache.None);
        Assert.False(clip.IsMade);
        Assert.Equal(made2, _synthesized);

        // The recipe promises 100 samples and the function returns 99; the mismatch shows in
        // `Make`, not when the clip is declared.
        var wrong = AudioClip.Synthesized("short", 100, 44100, 1, "test", () => new float[99]);
        Assert.Throws<InvalidOperationException>(() => wrong.Make(DiskCache.None));
    }

    /// <summary>
    /// Each call gives a new clip object with the same recipe apart from its name, so two calls
    /// with one name share a cache entry.
    /// </summary>
    private AudioClip Chirp(string name) => AudioClip.Synthesized(name, 11025, 44100, 1, "test synth 1", () =>
    {
        _synthesized++;
        return ToneSynth.SweepSamples(300f, 900f, 0.25f);
    });
}
