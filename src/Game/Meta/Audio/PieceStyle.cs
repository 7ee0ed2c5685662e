namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// How one music piece is made: its key, tempo, length, chords, voices, bass figure and drum
/// pattern. The melody is composed from <see cref="Seed"/>, so the same style always gives the same piece.
/// </summary>
/// <param name="Name">The clip's name.</param>
/// <param name="Seed">Seed of the melody.</param>
/// <param name="Tonic">MIDI note of the melody's home note; the bass sits two octaves and the pad one octave below.</param>
/// <param name="Bpm">Quarter notes per minute.</param>
/// <param name="Bars">Bars of 4/4, a multiple of 4: 12 play verse, bridge, verse; 16 play verse, verse, bridge, verse.</param>
/// <param name="Verse">Chord of each of the verse's 4 bars, as a degree of the major scale (0 is the tonic chord).</param>
/// <param name="Bridge">Chords of the bridge's 4 bars.</param>
/// <param name="Lead">The melody's voice.</param>
/// <param name="BassVoice">The bass line's voice.</param>
/// <param name="PadVoice">The chords' voice.</param>
/// <param name="BassFigure">Bass notes of every bar: (sixteenth, semitones above the chord root, length in sixteenths).</param>
/// <param name="Drums">Sixteen-step lines for the kick ("k"), snare ("s"), hat ("h") and shaker ("a"); an "x" strikes.</param>
public sealed record PieceStyle(
    string Name,
    ulong Seed,
    int Tonic,
    float Bpm,
    int Bars,
    int[] Verse,
    int[] Bridge,
    Instrument Lead,
    Instrument BassVoice,
    Instrument PadVoice,
    (int Step, int Interval, int Length)[] BassFigure,
    IReadOnlyDictionary<char, string> Drums)
{
    /// <summary>Samples in one sixteenth note, whole, so every bar and the loop fall on exact samples.</summary>
    public int StepSamples => (int)MathF.Round(Engine.Audio.ToneSynth.SAMPLE_RATE * 15f / Bpm);

    /// <summary>Samples in the whole piece: one pass of the loop.</summary>
    public int TotalSamples => Bars * 16 * StepSamples;

    public float Seconds => TotalSamples / (float)Engine.Audio.ToneSynth.SAMPLE_RATE;

    public override string ToString() => Name;
}
