namespace Beadfall.Engine.Audio;

/// <summary>
/// The linear ramps in and out of a synthesized tone, so it starts and ends at silence instead
/// of clicking: worked out once per clip, then read per sample. Attack and release shrink to fit a short clip.
/// </summary>
internal readonly struct Ramps
{
    private readonly int _count;
    private readonly double _attackSamples;
    private readonly double _releaseSamples;
    private readonly double _gain;

    public Ramps(int count, float attack, float release, float volume)
    {
        _count = count;
        _attackSamples = Math.Max(0f, attack) * ToneSynth.SAMPLE_RATE;
        _releaseSamples = Math.Max(0f, release) * ToneSynth.SAMPLE_RATE;
        double total = _attackSamples + _releaseSamples;
        if (total > count)
        {
            _attackSamples *= count / total;
            _releaseSamples *= count / total;
        }

        _gain = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>The gain at sample <paramref name="index"/>.</summary>
    public double At(int index)
    {
        double gain = _gain;
        if (index < _attackSamples)
            gain *= index / _attackSamples;
        if (_count - index < _releaseSamples)
            gain *= (_count - index) / _releaseSamples;
        return gain;
    }
}
