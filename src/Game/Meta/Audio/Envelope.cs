using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>A note's loudness over time: a linear attack, an exponential fall to the sustain level, and a linear release after the note ends. Times in seconds.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Samples of the release tail that follow the note's end.</summary>
    public int ReleaseSamples => Math.Max(1, (int)(Release * ToneSynth.SAMPLE_RATE));
}
