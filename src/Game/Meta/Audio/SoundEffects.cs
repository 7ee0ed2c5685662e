using System.Runtime.CompilerServices;
using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// The game's sound effects, each made in code from tones, sweeps and seeded noise. Every clip
/// starts and ends on silence, carries no DC offset and peaks below 1.
/// </summary>
public static partial class SoundEffects
{
    private const float RATE = ToneSynth.SAMPLE_RATE;

    /// <summary>The cannon's shot: a soft, low "thup" with a puff of air.</summary>
    public static AudioClip Shoot() => Effect("sfx_shoot", 0.16f, 0.8f, () =>
    {
        var samples = Glide(0.16f, 260f, 90f, 0.05f, 25f);
        var puff = Percussion.Noise(0.05f, 0x5EED_0101, 60f);
        SampleShaping.LowPass(puff, 1200f);
        NoteWriter.AddSamples(samples, puff, 0, 0.6f, wrap: false);
        return samples;
    });

    /// <summary>A shot meets the chain: a short glassy click.</summary>
    public static AudioClip Hit() => Effect("sfx_hit", 0.22f, 0.7f, () =>
    {
        var samples = new float[(int)(0.22f * RATE)];
        Partials(samples, 0, 1800f, 1f, [1f, 2.32f, 4.25f], [1f, 0.5f, 0.25f], 0.07f);
        var click = Percussion.Noise(0.004f, 0x5EED_0102, 0f);
        SampleShaping.HighPass(click, 3000f);
        NoteWriter.AddSamples(samples, click, 0, 0.5f, wrap: false);
        return samples;
    });

    /// <summary>A bomb goes off: a muffled boom, low noise over a falling thump.</summary>
    public static AudioClip Explosion() => Effect("sfx_explosion", 1.2f, 0.9f, () =>
    {
        var samples = Percussion.Noise(1.2f, 0x5EED_0103, 3.5f);
        SampleShaping.LowPass(samples, 260f);
        SampleShaping.LowPass(samples, 260f);
        SampleShaping.Normalize(samples, 1f);
        var thump = Glide(1.2f, 75f, 32f, 0.4f, 4f);
        SampleShaping.MixInto(samples, 0.7f, thump, 0.8f);
        SampleShaping.FadeEdges(samples, 0.006f, 0f);
        return samples;
    });

    /// <summary>A match explodes: a bright chime climbing a major chord.</summary>
    public static AudioClip Match() => Effect("sfx_match", 1.0f, 0.8f, () =>
    {
        var samples = new float[(int)(1.0f * RATE)];
        int[] notes = [84, 88, 91, 96];
        for (int n = 0; n < notes.Length; n++)
            Bell(samples, (int)(n * 0.06f * RATE), NoteWriter.Frequency(notes[n]), 0.8f + 0.07f * n, 0.45f);
        return samples;
    });

    /// <summary>A rain bomb falls: a whoosh of noise through a filter that rises and falls.</summary>
    public static AudioClip FireBall() => Effect("sfx_fireball", 0.7f, 0.7f, () =>
    {
        var samples = Percussion.Noise(0.7f, 0x5EED_0104, 0f);
        SampleShaping.SweptBandPass(samples, WhooshCentres(samples.Length), 0.6f);
        WhooshSwell(samples);
        return samples;
    });

    /// <summary>A button press: a short pop.</summary>
    public static AudioClip ButtonPop() => Effect("sfx_button", 0.09f, 0.75f, () => Glide(0.09f, 1000f, 350f, 0.035f, 60f));

    /// <summary>Where the whoosh's filter sits at each sample: rising from 400 Hz to 2500 Hz and back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] WhooshCentres(int count)
    {
        var centres = new float[count];
        for (int i = 0; i < count; i++)
            centres[i] = 400f + 2100f * MathF.Sin(MathF.PI * MathF.Min(1f, i / (float)count * 1.3f));
        return centres;
    }

    /// <summary>The whoosh swells over the first 60 % and dies away over the rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WhooshSwell(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = i / (float)samples.Length;
            samples[i] *= x < 0.6f ? x / 0.6f : (1f - x) / 0.4f;
        }
    }

    /// <summary>
    /// A sine gliding from <paramref name="from"/> to <paramref name="to"/> Hz, most of the way within
    /// <paramref name="glideSeconds"/>, under an exponential decay of <paramref name="decayRate"/> per second.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Glide(float seconds, float from, float to, float glideSeconds, float decayRate)
    {
        var samples = new float[(int)(seconds * RATE)];
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / RATE;
            float frequency = to + (from - to) * MathF.Exp(-t * 3f / glideSeconds);
            samples[i] = WaveTable.Read(WaveTable.Sine, phase) * MathF.Exp(-t * decayRate) * MathF.Min(1f, t / 0.002f);
            phase = WaveTable.Advance(phase, frequency / RATE);
        }

        return samples;
    }

    /// <summary>A struck bell: inharmonic partials, the higher ones dying first.</summary>
    private static void Bell(float[] samples, int start, float frequency, float velocity, float decay) =>
        Partials(samples, start, frequency, velocity, [1f, 2f, 2.76f, 5.4f], [1f, 0.45f, 0.3f, 0.12f], decay);

    private static void Partials(float[] samples, int start, float frequency, float velocity, float[] ratios, float[] levels, float decay)
    {
        float seconds = (samples.Length - start) / RATE;
        for (int p = 0; p < ratios.Length; p++)
        {
            var envelope = new Envelope(0.001f, decay / (1f + p), 0f, 0.01f);
            NoteWriter.AddNote(samples, Instruments.Sine, start, seconds, frequency * ratios[p], velocity * levels[p], wrap: false, envelope);
        }
    }

    /// <summary>
    /// An effect <paramref name="seconds"/> long, drawn by <paramref name="draw"/> when first played and
    /// then finished: any DC taken out, both ends closed with short fades, the peak set to <paramref name="peak"/>.
    /// </summary>
    private static AudioClip Effect(string name, float seconds, float peak, Func<float[]> draw) =>
        AudioClip.Synthesized(name, (int)(seconds * RATE), ToneSynth.SAMPLE_RATE, 1, GameBuild.Identity, () =>
        {
            var samples = draw();
            SampleShaping.HighPass(samples, 12f);
            SampleShaping.FadeEdges(samples, 0.001f, 0.015f);
            SampleShaping.Normalize(samples, peak);
            return samples;
        });
}
