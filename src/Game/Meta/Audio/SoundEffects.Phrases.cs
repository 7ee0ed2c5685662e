using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta.Audio;

/// <summary>The longer effects: sweeps, the bell and the little tunes for winning and losing.</summary>
public static partial class SoundEffects
{
    /// <summary>The chains are pushed back: a sweep falling two octaves, with a fifth below it.</summary>
    public static AudioClip MoveBack() => Effect("sfx_moveback", 0.5f, 0.7f, () =>
    {
        var samples = ToneSynth.SweepSamples(900f, 225f, 0.5f, Waveform.Triangle, 0.6f, 0.01f, 0.15f);
        var fifth = ToneSynth.SweepSamples(600f, 150f, 0.5f, Waveform.Sine, 0.3f, 0.01f, 0.15f);
        SampleShaping.MixInto(samples, 1f, fifth, 1f);
        SampleShaping.Clip(samples);
        return samples;
    });

    /// <summary>The chains stop: a soft bell with a low hum under it.</summary>
    public static AudioClip Pause() => Effect("sfx_pause", 1.4f, 0.65f, () =>
    {
        var samples = new float[(int)(1.4f * RATE)];
        Bell(samples, 0, NoteWriter.Frequency(81), 0.8f, 0.9f);
        NoteWriter.AddNote(samples, Instruments.Sine, 0, 0.6f, NoteWriter.Frequency(69), 0.25f, wrap: false, new Envelope(0.01f, 0.6f, 0f, 0.3f));
        return samples;
    });

    /// <summary>A level is won: a short major fanfare rising to the octave, the chord held at the end.</summary>
    public static AudioClip Win() => Effect("sfx_win", 1.4f, 0.85f, () =>
    {
        var samples = new float[(int)(1.4f * RATE)];
        (float At, int Midi, float Seconds)[] notes = [(0f, 72, 0.11f), (0.13f, 76, 0.11f), (0.26f, 79, 0.11f), (0.39f, 84, 0.55f), (0.39f, 79, 0.55f), (0.39f, 76, 0.55f)];
        foreach (var (at, midi, seconds) in notes)
            NoteWriter.AddNote(samples, Instruments.Horn, (int)(at * RATE), seconds, NoteWriter.Frequency(midi), midi == 84 || at < 0.3f ? 0.8f : 0.45f, wrap: false);
        Bell(samples, (int)(0.39f * RATE), NoteWriter.Frequency(96), 0.25f, 0.6f);
        return samples;
    });

    /// <summary>A level is lost: a gentle phrase falling down the minor scale to its tonic.</summary>
    public static AudioClip Fail() => Effect("sfx_fail", 1.9f, 0.7f, () =>
    {
        var samples = new float[(int)(1.9f * RATE)];
        (float At, int Midi, float Seconds)[] notes = [(0f, 76, 0.22f), (0.26f, 74, 0.22f), (0.52f, 72, 0.22f), (0.78f, 69, 0.75f), (0.78f, 57, 0.75f)];
        foreach (var (at, midi, seconds) in notes)
            NoteWriter.AddNote(samples, Instruments.Flute, (int)(at * RATE), seconds, NoteWriter.Frequency(midi), midi < 60 ? 0.35f : 0.7f, wrap: false);
        return samples;
    });

    /// <summary>A colour-changer hits: a sparkle of high bell pings, placed from a fixed seed.</summary>
    public static AudioClip ChangeColor() => Effect("sfx_changecolor", 0.8f, 0.7f, () =>
    {
        var samples = new float[(int)(0.8f * RATE)];
        var random = new GameRandom(0x5EED_0105);
        int[] notes = [86, 88, 91, 93, 96, 98, 100];
        for (int n = 0; n < 9; n++)
        {
            float at = n * 0.05f + random.Range(0f, 0.02f);
            Bell(samples, (int)(at * RATE), NoteWriter.Frequency(notes[random.Range(0, notes.Length)]), 0.9f - 0.07f * n, 0.16f);
        }

        var shimmer = Percussion.Noise(0.6f, 0x5EED_0106, 5f);
        SampleShaping.HighPass(shimmer, 7000f);
        NoteWriter.AddSamples(samples, shimmer, 0, 0.08f, wrap: false);
        return samples;
    });
}
