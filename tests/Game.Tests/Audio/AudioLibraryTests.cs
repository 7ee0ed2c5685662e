/*
 * Checks the sounds of GameAudioLibrary by measuring their samples. Enum values feed the theories,
 * so a newly added effect or piece is tested without further work. AssertSound holds what is
 * common to all clips, namely format, peak and loudness, and the tests add limits on length, clip
 * ends and repeatability.
 */
using Beadfall.Engine.Audio;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Audio;

namespace Beadfall.Game.Tests.Audio;

public class AudioLibraryTests
{
    public static TheoryData<Sound.Others> Effects() => [.. Enum.GetValues<Sound.Others>()];

    /// <summary>
    /// None is left out because the library returns null for it.
    /// </summary>
    public static TheoryData<Music.Type> Pieces() => [.. Enum.GetValues<Music.Type>().Where(t => t != Music.Type.None)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_a_short_audible_clip_that_starts_and_ends_on_silence(Sound.Others type)
    {
        var clip = GameAudioLibrary.Effects()[(int)type]!;
        AssertSound(clip, minimumRms: 0.02f, maximumPeak: 0.95f);
        Assert.InRange(clip.Length, 0.05f, 2f);
        var samples = Floats(clip);
        Assert.Equal(0f, samples[0], 3);
        Assert.Equal(0f, samples[^1], 3);
    }

    [Fact]
    public void The_button_sound_is_a_short_pop()
    {
        var clip = GameAudioLibrary.Buttons()[(int)Sound.Button.Default]!;
        AssertSound(clip, minimumRms: 0.02f, maximumPeak: 0.95f);
        Assert.InRange(clip.Length, 0.02f, 0.3f);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_loops_for_20_to_40_seconds_under_the_effects(Music.Type type)
    {
        var clip = GameAudioLibrary.Piece(type)!;
        AssertSound(clip, minimumRms: 0.03f, maximumPeak: 0.6f);
        Assert.InRange(clip.Length, 20f, 40f);
        var samples = Floats(clip);
        // the loop point is no bigger a step than the music takes anyway between samples
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, 0.01f);
        // A mean near zero shows that the wave is centred, with no constant offset.
        Assert.InRange(Math.Abs(samples.Average()), 0f, 0.001f);
    }

    [Fact]
    public void The_same_style_always_gives_the_same_piece_and_the_pieces_differ()
    {
        var cached = GameAudioLibrary.Piece(Music.Type.Main3)!;
        Assert.Same(cached, GameAudioLibrary.Piece(Music.Type.Main3));
        // Renders the piece afresh, past the cache, so equal samples prove that composing is
        // repeatable.
        Assert.Equal(cached.Samples, Pcm16.From(MusicComposer.Render(MusicPieces.Main3)));
        // Enum values come sorted by number, so Skip(1) drops None as long as it has the lowest
        // one.
        var names = Enum.GetValues<Music.Type>().Skip(1).Select(t => GameAudioLibrary.Piece(t)!.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Null(GameAudioLibrary.Piece(Music.Type.None));
    }

    /// <summary>
    /// Scales 16-bit samples to about -1 to 1, so 32767 becomes 1.
    /// </summary>
    private static float[] Floats(AudioClip clip) => [.. clip.Samples!.Select(s => s / (float)short.MaxValue)];

    private static void AssertSound(AudioClip clip, float minimumRms, float maximumPeak)
    {
        var samples = Floats(clip);
        Assert.Equal(ToneSynth.SAMPLE_RATE, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        float peak = samples.Max(MathF.Abs);
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        // The lower limit on the peak fails a clip that is silent or nearly so, and the upper one
        // keeps headroom below full scale.
        Assert.InRange(peak, 0.1f, maximumPeak);
        Assert.InRange(rms, minimumRms, 1.0);
    }
}
