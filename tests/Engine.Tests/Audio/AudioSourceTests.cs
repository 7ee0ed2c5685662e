/*
 * Drives audio sources inside a headless engine and checks them from the device's side. Each test
 * makes sources through `MakeSource`, plays or pauses them, steps the host where clip time
 * matters, and then compares the source's own state with the silent device's. `Device.Played`
 * keeps a record of started voices as name, volume and loop flag, while `VoiceCount` tells how
 * many are still held, so the two differ once a voice ends or is replaced.
 */
using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip _beep = ToneSynth.Tone("beep", 880f, 0.25f);
    private static readonly AudioClip _music = ToneSynth.Tone("music", 220f, 0.25f);

    /// <summary>
    /// xUnit builds a new test object for each case, so voices, master volume and log lines don't
    /// carry over between tests.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _lines = new();

    public AudioSourceTests() => Engine.Log.AddSink(_lines);

    private GameEngine Engine => _host.Engine;

    private SilentAudioDevice Device => _host.Platform.SilentAudio;

    /// <summary>
    /// The callback sets the clip before `configure` runs, so a test can still replace it;
    /// `PlayOnAwake` has to be set here too, as it takes effect when the source goes live.
    /// </summary>
    private AudioSource MakeSource(Action<AudioSource>? configure = null) =>
        Engine.CreateObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = _music;
            configure?.Invoke(s);
        });

    [Fact]
    public void Play_restarts_one_voice_one_shots_overlap_and_Stop_ends_them_all()
    {
        var source = MakeSource(s => s.Volume = 0.5f);
        Engine.Audio.MasterVolume = 0.5f;

        source.Play();
        source.Play();
        source.PlayOneShot(_beep, 2f);
        source.PlayOneShot(_beep, 0.5f);

        // Volumes are master × source × one-shot scale: 0.5 × 0.5 = 0.25 for the music, then × 2 =
        // 0.5 and × 0.5 = 0.125 for the beeps.
        Assert.Equal([("music", 0.25f, false), ("music", 0.25f, false), ("beep", 0.5f, false), ("beep", 0.125f, false)], Device.Played);
        Assert.True(source.IsPlaying);
        // Four starts leave three voices, because the second `Play` replaced the first one's
        // voice.
        Assert.Equal(3, Device.VoiceCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Device.VoiceCount);
    }

    [Fact]
    public void Voices_end_with_their_clip_while_looping_ones_and_mute_keep_going()
    {
        var once = MakeSource();
        var looping = MakeSource(s => s.Loop = true);
        once.Play();
        looping.Play();
        looping.Mute = true;

        // Steps of 14 and then 2 frames land on either side of frame 15, so rounding at the exact
        // end can't decide the result.
        _host.Step(14); // the clips last 0.25 s, 15 frames
        Assert.True(once.IsPlaying);
        _host.Step(2);

        Assert.False(once.IsPlaying);
        Assert.Equal(0, once.VoiceCount);
        Assert.True(looping.IsPlaying);
        // The volume is still 1 because muting came after the start and doesn't rewrite the
        // record.
        Assert.Equal(("music", 1f, true), Device.Played[1]);
    }

    [Fact]
    public void The_global_pause_holds_every_voice_and_releases_only_those_not_paused_by_their_source()
    {
        var free = MakeSource();
        var held = MakeSource();
        free.Play();
        held.Play();
        held.Pause();

        Engine.Audio.Paused = true;
        // A one-shot started during the global pause still gets a voice, but a paused one, hence
        // three of three below.
        free.PlayOneShot(_beep);
        _host.Step(60); // far past the clips' length: paused voices do not age

        Assert.Equal((3, 3), (Device.VoiceCount, Device.PausedVoiceCount));
        Assert.False(free.IsPlaying);

        Engine.Audio.Paused = false;
        Assert.Equal(1, Device.PausedVoiceCount);
        Assert.True(free.IsPlaying);
        Assert.False(held.IsPlaying);

        held.UnPause();
        Assert.True(held.IsPlaying);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    [InlineData("disable")]
    [InlineData("deactivate object")]
    public void A_source_that_stops_being_live_stops_its_voices(string how)
    {
        var source = MakeSource(s => s.Loop = true);
        source.Play();
        // With a looping voice and a one-shot under way, the source must end both kinds.
        source.PlayOneShot(_beep);

        switch (how)
        {
            case "destroy object": Engine.Destroy(source.SceneObject); break;
            case "destroy component": Engine.Destroy(source); break;
            case "disable": source.Enabled = false; break;
            default: source.SceneObject.SetActive(false); break;
        }

        Assert.Equal(0, Device.VoiceCount);
        Assert.Empty(Engine.Audio.Sources);
        // One more frame shows that the engine still runs after the source has left its list.
        _host.Step();
    }

    [Fact]
    public void Play_on_awake_plays_when_live_and_an_inactive_source_plays_nothing()
    {
        MakeSource(s => s.PlayOnAwake = true);
        var asleep = MakeSource();
        asleep.Enabled = false;

        asleep.Play();
        asleep.PlayOneShot(_beep);

        Assert.Equal([("music", 1f, false)], Device.Played);
        // One warning comes from `Play` and one from `PlayOneShot`.
        Assert.Equal(2, _lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("AudioSource >>", StringComparison.Ordinal)));
    }

    [Fact]
    public void Shutdown_stops_every_voice()
    {
        MakeSource(s => s.Loop = true).Play();
        MakeSource().PlayOneShot(_beep);

        Engine.Shutdown();

        Assert.Equal(0, Device.VoiceCount);
    }
}
