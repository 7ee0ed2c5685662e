/*
 * Checks generated sounds by measuring their samples: length, peak, silent ends, pitch and
 * repeatability. `Floats` turns the 16-bit samples back into the -1 to 1 scale, and `Crossings`
 * estimates pitch by counting sign changes. Expected counts follow from the sample rate of 44100,
 * so 0.5 s is 22050 samples.
 */
using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tests.Audio;

public class ToneSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_tone_has_the_asked_length_stays_within_its_volume_and_starts_and_ends_near_silence(Waveform waveform)
    {
        var clip = ToneSynth.Tone("t", 440f, 0.5f, waveform, volume: 0.6f);

        var samples = Floats(clip);
        Assert.Equal((22050, 44100, 1), (samples.Length, clip.SampleRate, clip.Channels));
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.All(samples, s => Assert.InRange(s, -0.6f, 0.6f));
        // The lower limit shows that the fades leave room for the tone to come close to its full
        // volume of 0.6.
        Assert.InRange(samples.Max(MathF.Abs), 0.55f, 0.6f);
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.001f);
    }

    [Fact]
    public void A_sweep_passes_through_its_frequencies_in_order()
    {
        // Without fades, the first and last tenths are at full level when their crossings are
        // counted.
        var clip = ToneSynth.Sweep("s", 200f, 2000f, 1f, attack: 0f, release: 0f);

        // zero crossings per tenth of a second grow as the pitch rises
        int first = Crossings(Floats(clip), 0, 4410);
        int last = Crossings(Floats(clip), 39690, 44100);
        // 225 Hz fits a pitch rising by a constant factor, from 200 to about 252 Hz in the first
        // tenth. A linear rise would average 290 Hz and give 58 crossings, outside the range.
        Assert.InRange(first, 40, 50);    // about 2 × 225 Hz × 0.1 s
        Assert.InRange(last, 340, 380);   // about 2 × 1785 Hz × 0.1 s
    }

    [Fact]
    public void Noise_repeats_for_the_same_seed_and_mixes_and_sequences_stay_in_bounds()
    {
        var a = ToneSynth.Noise("n", 0.1f, new GameRandom(7), volume: 1f, attack: 0f, release: 0f);
        var b = ToneSynth.Noise("n", 0.1f, new GameRandom(7), volume: 1f, attack: 0f, release: 0f);
        var c = ToneSynth.Noise("n", 0.1f, new GameRandom(8), volume: 1f, attack: 0f, release: 0f);
        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);

        var loud = ToneSynth.Tone("loud", 100f, 0.2f, Waveform.Square, volume: 1f);
        // Two full-volume squares plus noise would exceed 1 if simply added, so this exercises the
        // limit. The mix takes the length of its longest input, 0.2 s against the noise's 0.1 s.
        var mix = ToneSynth.Mix("mix", loud, a, loud);
        Assert.Equal(loud.Samples!.Length, mix.Samples!.Length);
        Assert.All(Floats(mix), s => Assert.InRange(s, -1f, 1f));

        var sequence = ToneSynth.Concat("seq", a, ToneSynth.Silence("rest", 0.05f), loud);
        // The rest adds 0.05 × 44100 = 2205 samples between its neighbours.
        Assert.Equal(a.Samples!.Length + 2205 + loud.Samples.Length, sequence.Samples!.Length);
        Assert.Equal(loud.Samples, sequence.Samples[^loud.Samples.Length..]);
    }

    /// <summary>
    /// The lengths tried are zero, not a number and 601 s; the frequencies are zero and infinity.
    /// Each row has one bad value, so the other can't be the cause.
    /// </summary>
    [Theory]
    [InlineData(440f, 0f)]
    [InlineData(440f, float.NaN)]
    [InlineData(440f, 601f)]
    [InlineData(0f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Nonsense_lengths_and_frequencies_are_programming_errors(float frequency, float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ToneSynth.Tone("bad", frequency, seconds));

    private static float[] Floats(AudioClip clip) => [.. clip.Samples!.Select(s => s / (float)short.MaxValue)];

    /// <summary>
    /// Compares neighbours inside `from` to `to`, with `to` left out. Zero counts as positive, and
    /// a plain wave crosses twice per cycle.
    /// </summary>
    private static int Crossings(float[] samples, int from, int to)
    {
        int count = 0;
        for (int i = from + 1; i < to; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
                count++;
        }

        return count;
    }
}
