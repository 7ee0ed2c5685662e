using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Turns a <see cref="PieceStyle"/> into a loopable clip: melody with an echo, chords on the pad,
/// a bass figure and soft drums, laid on an exact sixteenth grid. Tails that ring past the end
/// are wrapped to the start, so the loop point has no seam; the mix sits at a peak of
/// <see cref="PEAK"/>, well under the effects.
/// </summary>
public static class MusicComposer
{
    /// <summary>Peak of every piece.</summary>
    public const float PEAK = 0.5f;

    private const float LEAD_GAIN = 0.5f;
    private const float PAD_GAIN = 0.12f;
    private const float BASS_GAIN = 0.42f;

    // room after a phrase or bar for the longest release to finish
    private const int TAIL_SAMPLES = ToneSynth.SAMPLE_RATE;

    // the drum hits are made with the first piece that is rendered, not when a piece is only named
    private static readonly Lazy<Dictionary<char, (float[] Hit, float Gain)>> _kit = new(() => new()
    {
        ['k'] = (Percussion.Kick(), 0.55f),
        ['s'] = (Percussion.Snare(0x5EED_0001), 0.16f),
        ['h'] = (Percussion.HiHat(0x5EED_0002), 0.07f),
        ['a'] = (Percussion.Shaker(0x5EED_0003), 0.09f),
    });

    /// <summary>The piece as a clip whose samples are rendered when it is first played.</summary>
    public static AudioClip Piece(PieceStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        return AudioClip.Synthesized(style.Name, style.TotalSamples, ToneSynth.SAMPLE_RATE, 1, GameBuild.Identity, () => Render(style));
    }

    /// <summary>Renders the piece now, as floats in [−1, 1]; the same style always gives the same samples.</summary>
    public static float[] Render(PieceStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        int step = style.StepSamples;
        float stepSeconds = step / (float)ToneSynth.SAMPLE_RATE;
        var lead = new float[style.TotalSamples];
        var mix = new float[style.TotalSamples];
        var random = new GameRandom(style.Seed);
        var chords = Chords(style);
        int pitch = 5; // the melody opens an octave above the tonic
        // verse motifs repeat wherever the verse returns; the bridge has its own; the last phrase closes
        // each phrase is rendered once and laid down wherever it recurs, and so is each bar of accompaniment
        var phrases = new Dictionary<string, float[]>();
        for (int bar = 0; bar < style.Bars; bar += 2)
        {
            bool closing = bar == style.Bars - 2;
            bool bridge = IsBridge(style, bar);
            string key = closing ? "end" : $"{(bridge ? 'b' : 'v')}{bar % 4}";
            if (!phrases.TryGetValue(key, out var phrase))
            {
                var motif = MelodyWriter.Motif(random, [chords[bar], chords[bar + 1]], ref pitch, closing);
                phrases[key] = phrase = RenderPhrase(style, motif, step, stepSeconds);
            }

            NoteWriter.AddSamples(lead, phrase, bar * 16 * step, 1f, wrap: true);
        }

        SampleShaping.LoopEcho(lead, 3 * stepSeconds, 0.3f, 0.28f);
        var bars = new Dictionary<int, float[]>();
        for (int bar = 0; bar < style.Bars; bar++)
        {
            if (!bars.TryGetValue(chords[bar], out var backing))
                bars[chords[bar]] = backing = RenderBacking(style, chords[bar], step, stepSeconds);
            NoteWriter.AddSamples(mix, backing, bar * 16 * step, 1f, wrap: true);
            AddDrums(mix, style, bar * 16 * step, step);
        }
        SampleShaping.MixInto(mix, 1f, lead, 1f);
        SampleShaping.RemoveMean(mix);
        SampleShaping.Normalize(mix, PEAK);
        return mix;
    }

    /// <summary>Two bars of melody and the tails that ring on past them.</summary>
    private static float[] RenderPhrase(PieceStyle style, List<(int Start, int Length, int Pitch)> motif, int step, float stepSeconds)
    {
        var phrase = new float[32 * step + TAIL_SAMPLES];
        foreach (var (start, length, note) in motif)
        {
            float velocity = start % 8 == 0 ? 0.95f : start % 4 == 0 ? 0.85f : 0.72f;
            float frequency = NoteWriter.Frequency(style.Tonic + MelodyWriter.Semitones(note));
            NoteWriter.AddNote(phrase, style.Lead, start * step, length * stepSeconds * 0.9f, frequency, velocity * LEAD_GAIN, wrap: false);
        }

        return phrase;
    }

    /// <summary>One bar of pad chord and bass figure on <paramref name="chord"/>, with their tails.</summary>
    private static float[] RenderBacking(PieceStyle style, int chord, int step, float stepSeconds)
    {
        var backing = new float[16 * step + TAIL_SAMPLES];
        int[] tones = MelodyWriter.ChordTones(chord);
        // the pad lets go in time for its release to end with the bar, so chord changes never smear
        float padSeconds = 16 * stepSeconds - style.PadVoice.Envelope.Release - 0.02f;
        foreach (int tone in tones)
            NoteWriter.AddNote(backing, style.PadVoice, 0, padSeconds, NoteWriter.Frequency(style.Tonic - 12 + tone), PAD_GAIN, wrap: false);
        int root = style.Tonic - 24 + tones[0];
        if (tones[0] > 7)
            root -= 12;
        foreach (var (at, interval, length) in style.BassFigure)
            NoteWriter.AddNote(backing, style.BassVoice, at * step, length * stepSeconds * 0.85f, NoteWriter.Frequency(root + interval), BASS_GAIN, wrap: false);
        return backing;
    }

    private static void AddDrums(float[] mix, PieceStyle style, int barStart, int step)
    {
        foreach (var (voice, line) in style.Drums)
        {
            var (hit, gain) = _kit.Value[voice];
            for (int s = 0; s < 16 && s < line.Length; s++)
            {
                if (line[s] == 'x')
                    NoteWriter.AddSamples(mix, hit, barStart + s * step, gain * (s % 4 == 0 ? 1f : 0.8f), wrap: true);
            }
        }
    }

    private static int[] Chords(PieceStyle style)
    {
        var chords = new int[style.Bars];
        for (int bar = 0; bar < style.Bars; bar++)
            chords[bar] = IsBridge(style, bar) ? style.Bridge[bar % 4] : style.Verse[bar % 4];
        return chords;
    }

    // 12 bars: verse, bridge, verse; 16 bars: verse, verse, bridge, verse
    private static bool IsBridge(PieceStyle style, int bar) => bar / 4 == style.Bars / 4 - 2;
}
