using System.Runtime.CompilerServices;
using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Adds notes and sampled hits into a buffer of mono samples at 44100 Hz. When told to wrap, whatever
/// rings past the end continues at the start, so a buffer that is played in a loop has no seam.
/// </summary>
public static class NoteWriter
{
    // a level below this is under the 16-bit floor of a piece at its peak
    private const float SILENT = 1e-4f;

    /// <summary>The frequency of MIDI note <paramref name="midi"/> (69 is A 440 Hz).</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>
    /// Adds one note of <paramref name="instrument"/> starting at sample <paramref name="start"/>, held for
    /// <paramref name="seconds"/> and then released, at <paramref name="velocity"/> (0..1). An
    /// <paramref name="envelope"/> given here replaces the instrument's own (bell partials each fade at their own pace).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddNote(float[] buffer, Instrument instrument, int start, float seconds, float frequency, float velocity, bool wrap, Envelope? envelope = null)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(instrument);
        var shape = envelope ?? instrument.Envelope;
        const float rate = ToneSynth.SAMPLE_RATE;
        int held = Math.Max(1, (int)(seconds * rate));
        int release = shape.ReleaseSamples;
        int attack = Math.Max(1, (int)(shape.Attack * rate));
        // per-sample factors, so the exponential parts cost one multiplication each
        float decayFactor = shape.Decay > 0f ? MathF.Exp(-1f / (shape.Decay * rate)) : 0f;
        float brightFactor = instrument.Brightness > 0f ? MathF.Exp(-1f / (instrument.Brightness * rate)) : 1f;
        double step = frequency / (double)rate;
        double vibratoStep = instrument.VibratoRate / (double)rate;
        float fall = 1f, bright = 1f, level = 0f, releaseFrom = 0f;
        // what the loop reads on every sample sits in locals: the tables, the sustain and the vibrato
        float[] table = instrument.Bright, soft = instrument.Soft, sine = WaveTable.Sine;
        bool fading = !ReferenceEquals(soft, table);
        float sustain = shape.Sustain;
        float vibratoDepth = instrument.VibratoDepth;
        double phase = 0.0, vibratoPhase = 0.0;
        int at = wrap ? Wrap(start, buffer.Length) : start;
        for (int i = 0; i < held + release; i++, at++)
        {
            if (at >= buffer.Length)
            {
                if (!wrap)
                    break;
                at = 0;
            }

            if (at < 0)
                continue;
            if (i < held)
            {
                float height = sustain + (1f - sustain) * fall;
                level = i < attack ? height * i / attack : height;
                if (i >= attack)
                    fall *= decayFactor;
                releaseFrom = level;
            }
            else
            {
                level = releaseFrom * (1f - (i - held) / (float)release);
            }

            // a note that has died away under a zero sustain is done: the rest would be inaudible
            if (i > attack && sustain == 0f && level < SILENT)
                break;
            float sample = WaveTable.Read(table, phase);
            if (fading)
            {
                float mellow = WaveTable.Read(soft, phase);
                sample = mellow + (sample - mellow) * bright;
                bright *= brightFactor;
                if (bright < SILENT)
                {
                    fading = false;
                    table = soft;
                }
            }

            buffer[at] += sample * level * velocity;
            if (vibratoDepth > 0f)
            {
                phase = WaveTable.Advance(phase, step * (1.0 + vibratoDepth * WaveTable.Read(sine, vibratoPhase)));
                vibratoPhase = WaveTable.Advance(vibratoPhase, vibratoStep);
            }
            else
            {
                phase = WaveTable.Advance(phase, step);
            }
        }
    }

    /// <summary>Adds a prepared sound (a drum hit) at sample <paramref name="start"/>, scaled by <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSamples(float[] buffer, float[] sound, int start, float gain, bool wrap)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(sound);
        int at = wrap ? Wrap(start, buffer.Length) : start;
        for (int i = 0; i < sound.Length; i++, at++)
        {
            if (at >= buffer.Length)
            {
                if (!wrap)
                    break;
                at = 0;
            }

            if (at >= 0)
                buffer[at] += sound[i] * gain;
        }
    }

    private static int Wrap(int index, int length) => ((index % length) + length) % length;
}
