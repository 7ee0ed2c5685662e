namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// A synthesized voice for the music and the effects: one cycle of a bright wave and one of a soft
/// wave (built from harmonic weights), a crossfade from bright to soft as the note ages, an
/// attack-decay-sustain-release envelope and an optional vibrato. Notes are drawn by
/// <see cref="NoteWriter"/>; tables are made once, so a note costs a few operations per sample.
/// </summary>
public sealed class Instrument
{
    /// <summary>Samples in one cycle of a table; a power of two so the phase wraps with a mask.</summary>
    public const int TABLE_SIZE = 2048;

    public Instrument(string name, float[] harmonics, Envelope envelope, float brightness = 0f, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        ArgumentNullException.ThrowIfNull(harmonics);
        Name = name;
        Envelope = envelope;
        Brightness = brightness;
        VibratoDepth = vibratoDepth;
        VibratoRate = vibratoRate;
        Bright = WaveTable.FromHarmonics(harmonics);
        // the soft wave keeps the fundamental and a trace of the octave: what a plucked or struck tone settles into
        Soft = brightness > 0f ? WaveTable.FromHarmonics([1f, harmonics.Length > 1 ? harmonics[1] * 0.3f : 0f]) : Bright;
    }

    public string Name { get; }

    public Envelope Envelope { get; }

    /// <summary>Seconds over which the bright wave fades into the soft one; 0 keeps the bright wave throughout.</summary>
    public float Brightness { get; }

    /// <summary>Pitch wobble as a fraction of the frequency (0.004 is a gentle flute vibrato).</summary>
    public float VibratoDepth { get; }

    public float VibratoRate { get; }

    internal float[] Bright { get; }

    internal float[] Soft { get; }

    public override string ToString() => Name;
}
