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

    private static readonly Dictionary<char, (float[] Hit, float Gain)> _kit = new()
    {
        ['k'] = (Percussion.Kick(), 0.55f),
        ['s'] = (Percussion.Snare(0x5EED_0001), 0.16f),
        ['h'] = (Percussion.HiHat(0x5EED_0002), 0.07f),
        ['a'] = (Percussion.Shaker(0x5EED_0003), 0.09f),
    };

    /// <summary>Renders the piece; the same style always gives the same samples.</summary>
    public static AudioClip Render(PieceStyle style)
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
        var motifs = new Dictionary<string, List<(int Start, int Length, int Pitch)>>();
        for (int bar = 0; bar < style.Bars; bar += 2)
        {
            bool closing = bar == style.Bars - 2;
            bool bridge = IsBridge(style, bar);
            string key = closing ? "end" : $"{(bridge ? 'b' : 'v')}{bar % 4}";
            if (!motifs.TryGetValue(key, out var motif))
                motifs[key] = motif = MelodyWriter.Motif(random, [chords[bar], chords[bar + 1]], ref pitch, closing);
            foreach (var (start, length, note) in motif)
            {
                float velocity = start % 8 == 0 ? 0.95f : start % 4 == 0 ? 0.85f : 0.72f;
                float frequency = NoteWriter.Frequency(style.Tonic + MelodyWriter.Semitones(note));
                NoteWriter.AddNote(lead, style.Lead, (bar * 16 + start) * step, length * stepSeconds * 0.9f, frequency, velocity * LEAD_GAIN, wrap: true);
            }
        }

        SampleShaping.LoopEcho(lead, 3 * stepSeconds, 0.3f, 0.28f);
        for (int bar = 0; bar < style.Bars; bar++)
            AddAccompaniment(mix, style, bar, chords[bar], step, stepSeconds);
        for (int i = 0; i < mix.Length; i++)
            mix[i] += lead[i];
        SampleShaping.RemoveMean(mix);
        SampleShaping.Normalize(mix, PEAK);
        return AudioClip.FromSamples(style.Name, mix, ToneSynth.SAMPLE_RATE);
    }

    private static void AddAccompaniment(float[] mix, PieceStyle style, int bar, int chord, int step, float stepSeconds)
    {
        int barStart = bar * 16 * step;
        int[] tones = MelodyWriter.ChordTones(chord);
        // the pad lets go in time for its release to end with the bar, so chord changes never smear
        float padSeconds = 16 * stepSeconds - style.PadVoice.Envelope.Release - 0.02f;
        foreach (int tone in tones)
            NoteWriter.AddNote(mix, style.PadVoice, barStart, padSeconds, NoteWriter.Frequency(style.Tonic - 12 + tone), PAD_GAIN, wrap: true);
        int root = style.Tonic - 24 + tones[0];
        if (tones[0] > 7)
            root -= 12;
        foreach (var (at, interval, length) in style.BassFigure)
            NoteWriter.AddNote(mix, style.BassVoice, barStart + at * step, length * stepSeconds * 0.85f, NoteWriter.Frequency(root + interval), BASS_GAIN, wrap: true);
        foreach (var (voice, line) in style.Drums)
        {
            var (hit, gain) = _kit[voice];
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
