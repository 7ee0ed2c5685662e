using System.Runtime.CompilerServices;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Audio;

/// <summary>
/// Makes sound clips in memory: tones, sweeps and noise with a linear attack and release, and
/// mixes and sequences of them. Mono at 44100 Hz. The same arguments (and the same seeded random
/// source for noise) always give the same samples, so effects and music need no audio files.
/// </summary>
public static class ToneSynth
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Longest clip it will make; anything longer is a mistake, not a sound effect.</summary>
    public const float MAXIMUM_SECONDS = 600f;

    /// <summary>A steady tone. Attack and release are in seconds and shrink to fit short clips.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform waveform = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, float release = 0.05f) =>
        Sweep(name, frequency, frequency, seconds, waveform, volume, attack, release);

    /// <summary>A tone gliding from <paramref name="startFrequency"/> to <paramref name="endFrequency"/> at an even rate in pitch.</summary>
    public static AudioClip Sweep(string name, float startFrequency, float endFrequency, float seconds, Waveform waveform = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, float release = 0.05f) =>
        AudioClip.FromSamples(name, SweepSamples(startFrequency, endFrequency, seconds, waveform, volume, attack, release), SAMPLE_RATE);

    /// <summary>The samples of <see cref="Sweep"/>, as floats in [−1, 1], for code that goes on shaping them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] SweepSamples(float startFrequency, float endFrequency, float seconds, Waveform waveform = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        CheckFrequency(startFrequency);
        CheckFrequency(endFrequency);
        var samples = new float[SampleCount(seconds)];
        var envelope = new Ramps(samples.Length, attack, release, volume);
        double ratio = endFrequency / (double)startFrequency;
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Wave(waveform, phase) * envelope.At(i));
            double frequency = startFrequency * Math.Pow(ratio, i / (double)samples.Length);
            phase += frequency / SAMPLE_RATE;
            phase -= Math.Floor(phase);
        }

        return samples;
    }

    /// <summary>White noise drawn from <paramref name="random"/> (which advances by one value per sample).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Noise(string name, float seconds, GameRandom random, float volume = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        ArgumentNullException.ThrowIfNull(random);
        var samples = new float[SampleCount(seconds)];
        var envelope = new Ramps(samples.Length, attack, release, volume);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)((random.Value * 2.0 - 1.0) * envelope.At(i));
        return AudioClip.FromSamples(name, samples, SAMPLE_RATE);
    }

    public static AudioClip Silence(string name, float seconds) => AudioClip.FromSamples(name, new float[SampleCount(seconds)], SAMPLE_RATE);

    /// <summary>The clips played together from their starts, as long as the longest; the sum is clipped to full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int length = 0;
        foreach (var clip in CheckClips(clips))
            length = Math.Max(length, clip.SampleCount);
        var sum = new int[length];
        foreach (var clip in clips)
        {
            var source = clip.Samples!;
            for (int i = 0; i < source.Length; i++)
                sum[i] += source[i];
        }

        var samples = new float[length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sum[i] / (float)short.MaxValue;
        return AudioClip.FromSamples(name, samples, SAMPLE_RATE);
    }

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int length = 0;
        foreach (var clip in CheckClips(clips))
            length += clip.SampleCount;
        var samples = new float[length];
        int at = 0;
        foreach (var clip in clips)
        {
            foreach (short sample in clip.Samples!)
                samples[at++] = sample / (float)short.MaxValue;
        }

        return AudioClip.FromSamples(name, samples, SAMPLE_RATE);
    }

    private static double Wave(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Square => phase < 0.5 ? 1.0 : -1.0,
        Waveform.Triangle => phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase,
        Waveform.Saw => 2.0 * phase - 1.0,
        _ => Math.Sin(2.0 * Math.PI * phase),
    };

    private static int SampleCount(float seconds)
    {
        if (!(seconds > 0f) || seconds > MAXIMUM_SECONDS)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"a synthesized clip lasts more than 0 and at most {MAXIMUM_SECONDS} s");
        return Math.Max(1, (int)MathF.Round(seconds * SAMPLE_RATE));
    }

    private static void CheckFrequency(float frequency)
    {
        if (!(frequency > 0f) || !float.IsFinite(frequency))
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "a tone's frequency is a positive number of hertz");
    }

    private static AudioClip[] CheckClips(AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
        {
            if (clip is null || !clip.IsInMemory || clip.SampleRate != SAMPLE_RATE || clip.Channels != 1)
                throw new ArgumentException($"'{clip}' is not an in-memory mono clip at {SAMPLE_RATE} Hz", nameof(clips));
        }

        return clips;
    }
}
