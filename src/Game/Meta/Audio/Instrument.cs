namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// A synthesized voice for the music and the effects: one cycle of a bright wave and one of a soft
/// wave (built from harmonic weights), a crossfade from bright to soft as the note ages, an
/// attack-decay-sustain-release envelope and an optional vibrato. Notes are drawn by
/// <see cref="NoteWriter"/>; tables are made once, when the first note is drawn, so a note costs a few operations per sample.
/// </summary>
public sealed class Instrument
{
    /// <summary>Samples in one cycle of a table; a power of two so the phase wraps with a mask.</summary>
    public const int TABLE_SIZE = 2048;

    private readonly Lazy<float[]> _bright;
    private readonly Lazy<float[]> _soft;

    public Instrument(string name, float[] harmonics, Envelope envelope, float brightness = 0f, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        ArgumentNullException.ThrowIfNull(harmonics);
        Name = name;
        Envelope = envelope;
        Brightness = brightness;
        VibratoDepth = vibratoDepth;
        VibratoRate = vibratoRate;
        float[] weights = [.. harmonics];
        _bright = new Lazy<float[]>(() => WaveTable.FromHarmonics(weights));
        // the soft wave keeps the fundamental and a trace of the octave: what a plucked or struck tone settles into
        _soft = brightness > 0f ? new Lazy<float[]>(() => WaveTable.FromHarmonics([1f, weights.Length > 1 ? weights[1] * 0.3f : 0f])) : _bright;
    }

    public string Name { get; }

    public Envelope Envelope { get; }

    /// <summary>Seconds over which the bright wave fades into the soft one; 0 keeps the bright wave throughout.</summary>
    public float Brightness { get; }

    /// <summary>Pitch wobble as a fraction of the frequency (0.004 is a gentle flute vibrato).</summary>
    public float VibratoDepth { get; }

    public float VibratoRate { get; }

    /// <summary>The bright cycle, made when the first note is drawn.</summary>
    internal float[] Bright => _bright.Value;

    /// <summary>The soft cycle; the very same table as <see cref="Bright"/> when the voice does not mellow.</summary>
    internal float[] Soft => _soft.Value;

    public override string ToString() => Name;
}
