using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>The maker's logo sound.</summary>
public static partial class SoundEffects
{
    /// <summary>
    /// The logo's chime, under two seconds: two bells rising a fifth, the octave ringing over them,
    /// on a soft open chord that swells in and fades out.
    /// </summary>
    public static AudioClip Logo() => Effect("sfx_logo", 1.9f, 0.6f, () =>
    {
        var samples = new float[(int)(1.9f * RATE)];
        NoteWriter.AddNote(samples, Instruments.Pad, 0, 1.4f, NoteWriter.Frequency(55), 0.3f, wrap: false, new Envelope(0.2f, 0.8f, 0.6f, 0.45f));
        NoteWriter.AddNote(samples, Instruments.Pad, 0, 1.4f, NoteWriter.Frequency(62), 0.22f, wrap: false, new Envelope(0.2f, 0.8f, 0.6f, 0.45f));
        Bell(samples, (int)(0.05f * RATE), NoteWriter.Frequency(79), 0.7f, 0.7f);
        Bell(samples, (int)(0.2f * RATE), NoteWriter.Frequency(86), 0.8f, 0.9f);
        Bell(samples, (int)(0.38f * RATE), NoteWriter.Frequency(91), 0.45f, 1.1f);
        return samples;
    });
}
