/*
 * Checks on the silent audio device that the volume heard is the product of voice, source, bus and
 * master volume. One source plays on the music bus and another plays one-shots on the sound bus,
 * while volumes change under them. The host is never stepped, so each change has to reach the
 * playing voices at once.
 */
using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Audio;

public class AudioBusTests
{
    private static readonly AudioClip _tune = ToneSynth.Tone("tune", 220f, 2f);
    private static readonly AudioClip _beep = ToneSynth.Tone("beep", 880f, 2f);
    private static readonly AudioClip _chime = ToneSynth.Tone("chime", 660f, 2f);

    private readonly HeadlessHost _host = new();

    private GameEngine Engine => _host.Engine;

    private SilentAudioDevice Device => _host.Platform.SilentAudio;

    /// <summary>
    /// Single throws unless exactly one voice plays the clip, so each clip may be started only once
    /// in a test.
    /// </summary>
    private float Sounding(string clip) => Device.Sounding.Single(v => v.Clip == clip).Volume;

    [Fact]
    public void A_bus_volume_reaches_its_own_voices_playing_and_new_and_multiplies_with_source_and_master()
    {
        var music = Engine.CreateObject("music").AddComponent<AudioSource>(s =>
        {
            s.Bus = AudioBus.Music;
            s.Clip = _tune;
            s.Loop = true;
            s.Volume = 0.5f;
        });
        // No bus is set here, yet the checks below expect this source to follow the Sound bus.
        var effects = Engine.CreateObject("effects").AddComponent<AudioSource>();
        music.Play();
        effects.PlayOneShot(_beep, 0.5f);

        Engine.Audio.SetBusVolume(AudioBus.Music, 0.4f);
        // Source 0.5 times bus 0.4.
        Assert.Equal(0.2f, Sounding("tune"), 4);
        Assert.Equal(0.5f, Sounding("beep"), 4); // the other bus is left alone

        Engine.Audio.SetBusVolume(AudioBus.Sound, 0.6f);
        Engine.Audio.MasterVolume = 0.5f;
        effects.PlayOneShot(_chime);
        // Bus 0.6 times master 0.5. The beep started earlier also has its own 0.5 and so drops to
        // 0.15, while the tune is at 0.5 × 0.4 × 0.5 = 0.1.
        Assert.Equal(0.3f, Device.Played[^1].Volume, 4); // a new voice starts at its bus's volume
        Assert.Equal(0.15f, Sounding("beep"), 4);
        Assert.Equal(0.1f, Sounding("tune"), 4);

        // a muted source stays silent whatever its bus says, and out-of-range volumes are clamped
        effects.Mute = true;
        Engine.Audio.SetBusVolume(AudioBus.Sound, 7f);
        Assert.Equal(1f, Engine.Audio.GetBusVolume(AudioBus.Sound));
        Assert.Equal(0f, Sounding("beep"));
        Assert.Equal(0f, Sounding("chime"));
    }
}
