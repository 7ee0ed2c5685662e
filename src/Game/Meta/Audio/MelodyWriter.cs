using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Composes the melody of a piece as two-bar motifs on the major pentatonic scale: strong beats
/// land on tones of the bar's chord, the notes between move by small steps, and the last motif
/// comes home to the tonic. Pitches are pentatonic indices (0 is the tonic, 5 the octave above).
/// </summary>
internal static class MelodyWriter
{
    public const int HIGHEST = 9;

    /// <summary>The pentatonic steps in semitones above the tonic.</summary>
    private static readonly int[] _pentatonic = [0, 2, 4, 7, 9];

    /// <summary>The major scale, for the chords.</summary>
    private static readonly int[] _major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Rhythms of two bars: (sixteenth, length in sixteenths).</summary>
    private static readonly (int Start, int Length)[][] _rhythms =
    [
        [(0, 4), (4, 2), (6, 2), (8, 4), (12, 4), (16, 2), (18, 2), (20, 4), (24, 8)],
        [(0, 2), (2, 2), (4, 4), (8, 2), (10, 2), (12, 4), (16, 6), (22, 2), (24, 4), (28, 4)],
        [(0, 6), (6, 2), (8, 4), (12, 4), (16, 2), (18, 2), (20, 2), (22, 2), (24, 8)],
        [(2, 2), (4, 2), (6, 2), (8, 4), (12, 2), (14, 2), (16, 4), (20, 4), (24, 6)],
        [(0, 3), (3, 3), (6, 2), (8, 4), (12, 4), (16, 3), (19, 3), (22, 2), (24, 8)],
    ];

    /// <summary>The closing rhythm: its last note ends a bar early enough to ring out before the loop comes round.</summary>
    private static readonly (int Start, int Length)[] _ending = [(0, 4), (4, 4), (8, 4), (12, 4), (16, 12)];

    /// <summary>Semitones above the tonic of pentatonic index <paramref name="index"/>.</summary>
    public static int Semitones(int index) => 12 * (index / 5) + _pentatonic[index % 5];

    /// <summary>Semitones above the tonic of each tone of the chord on major-scale degree <paramref name="degree"/>.</summary>
    public static int[] ChordTones(int degree) => [_major[degree % 7], _major[(degree + 2) % 7], _major[(degree + 4) % 7]];

    /// <summary>A motif of two bars over the chords <paramref name="chords"/> (one per bar); <paramref name="closing"/> ends it on the tonic.</summary>
    public static List<(int Start, int Length, int Pitch)> Motif(GameRandom random, int[] chords, ref int pitch, bool closing)
    {
        var rhythm = closing ? _ending : _rhythms[random.Range(0, _rhythms.Length)];
        var notes = new List<(int, int, int)>(rhythm.Length);
        for (int n = 0; n < rhythm.Length; n++)
        {
            var (start, length) = rhythm[n];
            bool last = n == rhythm.Length - 1;
            if (closing && last)
                pitch = pitch >= 3 ? 5 : 0;
            else if (start % 4 == 0)
                pitch = NearestChordTone(pitch, ChordTones(chords[start / 16 % chords.Length]), random);
            else
                pitch = Step(pitch, random);
            notes.Add((start, length, pitch));
        }

        return notes;
    }

    private static int Step(int pitch, GameRandom random)
    {
        float roll = random.Value;
        int move = roll < 0.3f ? 1 : roll < 0.6f ? -1 : roll < 0.75f ? 2 : roll < 0.9f ? -2 : 0;
        int next = pitch + move;
        // a melody that runs into the edge of its range turns back
        return next < 0 || next > HIGHEST ? pitch - move : next;
    }

    private static int NearestChordTone(int pitch, int[] chord, GameRandom random)
    {
        // look outward from the current note, picking at random between equally near tones
        for (int distance = 0; distance <= 3; distance++)
        {
            bool upFirst = random.Value < 0.5f;
            for (int side = 0; side < 2; side++)
            {
                int candidate = pitch + ((side == 0) == upFirst ? distance : -distance);
                if (candidate >= 0 && candidate <= HIGHEST && Array.IndexOf(chord, Semitones(candidate) % 12) >= 0)
                    return candidate;
            }
        }

        return pitch;
    }
}
