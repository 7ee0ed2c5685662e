/*
 * Tests the on-demand device against a silent one that stands behind it and records what reaches
 * it. Voices at volume zero are timed by the on-demand device alone; the first audible volume,
 * through `Play` or `SetVolume`, calls the factory once and moves the loops across. Voice numbers
 * handed out earlier stay valid after the move.
 */
using Beadfall.Engine.Audio;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Audio;

/// <summary>A muted run's audio: no device until something would be heard, then the music moves onto it.</summary>
public sealed class OnDemandAudioDeviceTests
{
    private static readonly AudioClip _music = ToneSynth.Tone("music", 220f, 1f);
    private static readonly AudioClip _beep = ToneSynth.Tone("beep", 880f, 0.5f);

    private readonly SilentAudioDevice _real = new();
    private int _opened;

    [Fact]
    public void Silent_voices_keep_time_without_opening_the_device()
    {
        var device = OnDemand();
        int music = device.Play(_music, 0f, loop: true);
        int beep = device.Play(_beep, 0f, loop: false);
        // Setting zero again must not count as becoming audible.
        device.SetVolume(music, 0f);

        // Two updates of 0.3 s pass the beep's 0.5 s end on the second one; the music survives
        // because it loops.
        device.Update(0.3f);
        Assert.True(device.IsPlaying(beep));
        device.Update(0.3f);
        Assert.False(device.IsPlaying(beep));
        Assert.True(device.IsPlaying(music));
        device.Pause(music);
        Assert.False(device.IsPlaying(music));

        Assert.Equal(0, _opened);
        Assert.False(device.IsOpen);
        Assert.Empty(_real.Played);
    }

    [Fact]
    public void Turning_a_voice_up_opens_the_device_and_moves_the_loops_onto_it()
    {
        var device = OnDemand();
        int music = device.Play(_music, 0f, loop: true);
        int held = device.Play(_music, 0f, loop: true);
        device.Pause(held);
        int beep = device.Play(_beep, 0f, loop: false);

        device.SetVolume(music, 0.8f);

        Assert.Equal(1, _opened);
        // Both loops move, the raised one at its new 0.8 and the held one still at 0. The silent
        // beep is missing because one-shots under way stay behind.
        Assert.Equal([("music", 0.8f, true), ("music", 0f, true)], _real.Played);
        // The held loop must arrive paused, or the move would set it playing.
        Assert.Equal(1, _real.PausedVoiceCount);
        Assert.True(device.IsPlaying(music));
        Assert.False(device.IsPlaying(held));
        // the effect under way finishes silently; what starts now plays on the device
        Assert.True(device.IsPlaying(beep));
        int next = device.Play(_beep, 0.5f, loop: false);
        Assert.Equal(("beep", 0.5f, false), _real.Played[^1]);
        device.Stop(music);
        Assert.False(device.IsPlaying(music));
        Assert.True(device.IsPlaying(next));
        Assert.Equal(1, _opened);
    }

    [Fact]
    public void An_audible_sound_opens_the_device_at_once()
    {
        var device = OnDemand();
        int beep = device.Play(_beep, 0.5f, loop: false);

        Assert.Equal(1, _opened);
        Assert.True(device.IsPlaying(beep));
        Assert.Equal([("beep", 0.5f, false)], _real.Played);
    }

    /// <summary>
    /// The factory counts its calls and hands out the same `_real`, so a test can see both how
    /// often the device was opened and what it was given.
    /// </summary>
    private OnDemandAudioDevice OnDemand() => new(() =>
    {
        _opened++;
        return _real;
    });
}
