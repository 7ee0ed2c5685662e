using System.Runtime.CompilerServices;
using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Soft drum hits made once and then laid into the music with <see cref="NoteWriter.AddSamples"/>.
/// Every hit starts and ends on silence; noise comes from a fixed seed, so the hits never change.
/// </summary>
public static class Percussion
{
    private const float RATE = Engine.Audio.ToneSynth.SAMPLE_RATE;

    /// <summary>A round, low thump: a sine falling from 120 to 45 Hz under a quick decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Kick()
    {
        var samples = new float[(int)(0.32f * RATE)];
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / RATE;
            float frequency = 45f + 75f * MathF.Exp(-t * 28f);
            float level = MathF.Exp(-t * 11f) * Math.Min(1f, i / (0.002f * RATE));
            samples[i] = WaveTable.Read(WaveTable.Sine, phase) * level;
            phase = WaveTable.Advance(phase, frequency / RATE);
        }

        SampleShaping.FadeEdges(samples, 0f, 0.02f);
        return samples;
    }

    /// <summary>A brushed snare: low-passed noise over a short body tone, quieter than a real one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Snare(ulong seed)
    {
        var noise = Noise(0.22f, seed, 18f);
        SampleShaping.LowPass(noise, 5000f);
        SampleShaping.HighPass(noise, 600f);
        double phase = 0.0;
        for (int i = 0; i < noise.Length; i++)
        {
            float t = i / RATE;
            noise[i] = noise[i] * 0.8f + WaveTable.Read(WaveTable.Sine, phase) * 0.35f * MathF.Exp(-t * 30f);
            phase = WaveTable.Advance(phase, 190f / RATE);
        }

        Finish(noise);
        return noise;
    }

    /// <summary>A closed hi-hat tick: bright noise, 60 ms.</summary>
    public static float[] HiHat(ulong seed)
    {
        var noise = Noise(0.06f, seed, 70f);
        SampleShaping.HighPass(noise, 6000f);
        Finish(noise);
        return noise;
    }

    /// <summary>A shaker: a short swell of mid-high noise, softer than the hat.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Shaker(ulong seed)
    {
        var noise = Noise(0.09f, seed, 0f);
        for (int i = 0; i < noise.Length; i++)
        {
            float x = i / (float)noise.Length;
            noise[i] *= MathF.Sin(MathF.PI * x) * (1f - x);
        }

        SampleShaping.HighPass(noise, 3500f);
        SampleShaping.LowPass(noise, 9000f);
        Finish(noise);
        return noise;
    }

    /// <summary>White noise from a fixed seed under an exponential decay of <paramref name="decayRate"/> per second (0 for none).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float[] Noise(float seconds, ulong seed, float decayRate)
    {
        var random = new GameRandom(seed);
        var samples = new float[(int)(seconds * RATE)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (random.Value * 2f - 1f) * MathF.Exp(-i / RATE * decayRate);
        return samples;
    }

    private static void Finish(float[] samples)
    {
        SampleShaping.FadeEdges(samples, 0.001f, 0.01f);
        SampleShaping.Normalize(samples, 1f);
    }
}
