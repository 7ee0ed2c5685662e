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
    public static AudioClip Sweep(string name, float startFrequency, float endFrequency, float seconds, Waveform waveform = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        CheckFrequency(startFrequency);
        CheckFrequency(endFrequency);
        var samples = new float[SampleCount(seconds)];
        double ratio = endFrequency / (double)startFrequency;
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Wave(waveform, phase) * Envelope(i, samples.Length, attack, release, volume));
            double frequency = startFrequency * Math.Pow(ratio, i / (double)samples.Length);
            phase += frequency / SAMPLE_RATE;
            phase -= Math.Floor(phase);
        }

        return AudioClip.FromSamples(name, samples, SAMPLE_RATE);
    }

    /// <summary>White noise drawn from <paramref name="random"/> (which advances by one value per sample).</summary>
    public static AudioClip Noise(string name, float seconds, GameRandom random, float volume = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        ArgumentNullException.ThrowIfNull(random);
        var samples = new float[SampleCount(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)((random.Value * 2.0 - 1.0) * Envelope(i, samples.Length, attack, release, volume));
        return AudioClip.FromSamples(name, samples, SAMPLE_RATE);
    }

    public static AudioClip Silence(string name, float seconds) => AudioClip.FromSamples(name, new float[SampleCount(seconds)], SAMPLE_RATE);

    /// <summary>The clips played together from their starts, as long as the longest; the sum is clipped to [−1, 1].</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int length = 0;
        foreach (var clip in CheckClips(clips))
            length = Math.Max(length, clip.Samples!.Length);
        var samples = new float[length];
        foreach (var clip in clips)
        {
            var source = clip.Samples!;
            for (int i = 0; i < source.Length; i++)
                samples[i] += source[i];
        }

        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return AudioClip.FromSamples(name, samples, SAMPLE_RATE);
    }

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int length = 0;
        foreach (var clip in CheckClips(clips))
            length += clip.Samples!.Length;
        var samples = new float[length];
        int at = 0;
        foreach (var clip in clips)
        {
            clip.Samples!.CopyTo(samples, at);
            at += clip.Samples!.Length;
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

    // linear ramps in and out, so clips start and end at silence instead of clicking
    private static double Envelope(int index, int count, float attack, float release, float volume)
    {
        double attackSamples = Math.Max(0f, attack) * SAMPLE_RATE;
        double releaseSamples = Math.Max(0f, release) * SAMPLE_RATE;
        double total = attackSamples + releaseSamples;
        if (total > count)
        {
            attackSamples *= count / total;
            releaseSamples *= count / total;
        }

        double gain = Math.Clamp(volume, 0f, 1f);
        if (index < attackSamples)
            gain *= index / attackSamples;
        if (count - index < releaseSamples)
            gain *= (count - index) / releaseSamples;
        return gain;
    }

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
            if (clip?.Samples is null || clip.SampleRate != SAMPLE_RATE || clip.Channels != 1)
                throw new ArgumentException($"'{clip}' is not an in-memory mono clip at {SAMPLE_RATE} Hz", nameof(clips));
        }

        return clips;
    }
}
