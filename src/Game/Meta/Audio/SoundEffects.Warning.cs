using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>The warning that a chain is near its hole.</summary>
public static partial class SoundEffects
{
    /// <summary>
    /// A chain nears its hole: a soft, low heartbeat, two muffled thumps with the second one
    /// quieter, felt more than heard, so it can repeat for a while without grating.
    /// </summary>
    public static AudioClip DangerBeat() => Effect("sfx_danger", 0.5f, 0.8f, () =>
    {
        var samples = new float[(int)(0.5f * RATE)];
        var first = Glide(0.3f, 95f, 52f, 0.06f, 14f);
        var second = Glide(0.3f, 82f, 48f, 0.06f, 16f);
        NoteWriter.AddSamples(samples, first, 0, 1f, wrap: false);
        NoteWriter.AddSamples(samples, second, (int)(0.17f * RATE), 0.7f, wrap: false);
        SampleShaping.LowPass(samples, 400f);
        return samples;
    });
}
