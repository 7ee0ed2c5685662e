using System.Runtime.CompilerServices;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Finishing steps for synthesized buffers: filters, echo, level and edges. Every step works in
/// place on mono samples at 44100 Hz and is deterministic.
/// </summary>
public static class SampleShaping
{
    private const float RATE = Engine.Audio.ToneSynth.SAMPLE_RATE;

    /// <summary>Highest absolute sample value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0f)
            return;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Subtracts the mean, so a looping buffer sits on zero without breaking its seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveMean(float[] samples)
    {
        double sum = 0.0;
        foreach (float s in samples)
            sum += s;
        float mean = (float)(sum / Math.Max(1, samples.Length));
        for (int i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>Linear fades over the first and last samples, so a one-shot starts and ends on silence.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(float[] samples, float fadeInSeconds, float fadeOutSeconds)
    {
        int fadeIn = Math.Min(samples.Length, (int)(fadeInSeconds * RATE));
        int fadeOut = Math.Min(samples.Length, (int)(fadeOutSeconds * RATE));
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>A one-pole low-pass at <paramref name="cutoff"/> Hz: takes the edge off noise and thumps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(float[] samples, float cutoff)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / RATE);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>A one-pole high-pass at <paramref name="cutoff"/> Hz; at a few hertz it removes any DC offset.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] samples, float cutoff)
    {
        float a = MathF.Exp(-2f * MathF.PI * cutoff / RATE);
        float previousIn = 0f, y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y = a * (y + samples[i] - previousIn);
            previousIn = samples[i];
            samples[i] = y;
        }
    }

    /// <summary>
    /// A band-pass (state-variable filter) whose centre moves: <paramref name="centres"/> holds it in
    /// hertz for every sample. Noise through it becomes a whoosh.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SweptBandPass(float[] samples, ReadOnlySpan<float> centres, float damping)
    {
        if (centres.Length < samples.Length)
            throw new ArgumentException($"{centres.Length} filter centres for {samples.Length} samples", nameof(centres));
        float low = 0f, band = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float f = 2f * MathF.Sin(MathF.PI * Math.Min(centres[i], RATE / 6f) / RATE);
            low += f * band;
            float high = samples[i] - low - damping * band;
            band += f * high;
            samples[i] = band;
        }
    }

    /// <summary>Each sample becomes itself times <paramref name="gain"/> plus <paramref name="other"/>'s times <paramref name="otherGain"/>, as far as both reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixInto(float[] samples, float gain, float[] other, float otherGain)
    {
        int count = Math.Min(samples.Length, other.Length);
        for (int i = 0; i < count; i++)
            samples[i] = samples[i] * gain + other[i] * otherGain;
    }

    /// <summary>Clips every sample to full scale, [−1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clip(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }

    /// <summary>
    /// Adds repeats of the buffer <paramref name="delaySeconds"/> apart, each <paramref name="feedback"/> times
    /// the last, at <paramref name="wet"/> of the dry level. The repeats wrap round the end, so a loop keeps its seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LoopEcho(float[] samples, float delaySeconds, float feedback, float wet)
    {
        int n = samples.Length;
        int delay = Math.Clamp((int)(delaySeconds * RATE), 1, Math.Max(1, n - 1));
        var echo = new float[n];
        // the repeats that wrap round reach the start from the end, so the ring is warmed up over its
        // last stretch first; five repeats in, what is left is below hearing
        int warm = Math.Min(n, 5 * delay);
        for (int k = 0; k < warm + n; k++)
        {
            int i = k < warm ? n - warm + k : k - warm;
            int from = i - delay < 0 ? i - delay + n : i - delay;
            echo[i] = samples[from] + feedback * echo[from];
        }

        for (int i = 0; i < n; i++)
            samples[i] += wet * echo[i];
    }
}
