using Beadfall.Engine.Core;

namespace Beadfall.Engine.Audio;

/// <summary>
/// Plays sounds from a scene object. It has one main voice (<see cref="Play"/>, which restarts
/// it) and any number of overlapping one-shots (<see cref="PlayOneShot"/>). Every voice plays at
/// <see cref="Volume"/> × (muted ? 0 : 1) × its bus's volume × the engine's master volume, and is paused while the
/// source or the whole audio system is paused. The voices stop when the source is disabled or
/// destroyed. Without an audio device nothing is heard and everything still works.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Scale)> _oneShots = [];
    private int _mainVoice;
    private float _volume = 1f;
    private bool _mute;
    private bool _paused;
    private AudioBus _bus;

    /// <summary>The clip that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Play the clip each time the source becomes live.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Volume from 0 to 1 (clamped); changes reach the voices already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>The bus the voices are mixed in (<see cref="AudioBus.Sound"/> unless set); a change reaches the voices already playing.</summary>
    public AudioBus Bus
    {
        get => _bus;
        set
        {
            _bus = value;
            RefreshVolumes();
        }
    }

    /// <summary>Silences the voices without stopping them.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>The main voice is sounding: started, not ended, stopped or paused (by the source or globally).</summary>
    public bool IsPlaying => _mainVoice != 0 && !_paused && !Engine.Audio.Paused && Engine.Audio.Device.IsPlaying(_mainVoice);

    /// <summary>Paused by <see cref="Pause"/> (the global pause does not count).</summary>
    public bool IsPaused => _paused;

    /// <summary>Voices of this source that have not ended.</summary>
    public int VoiceCount => (_mainVoice != 0 ? 1 : 0) + _oneShots.Count;

    private float BaseVolume => _mute ? 0f : _volume * Engine.Audio.GetBusVolume(_bus) * Engine.Audio.MasterVolume;

    /// <summary>(Re)starts <see cref="Clip"/> from its beginning; the source's pause is lifted. Ignored with a warning when the source is not live or has no clip.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, "Play"))
            return;
        StopVoice(ref _mainVoice);
        _paused = false;
        ApplyPause();
        _mainVoice = Engine.Audio.StartVoice(Clip!, BaseVolume, Loop);
    }

    /// <summary>Plays the clip once over whatever else the source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, "PlayOneShot"))
            return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        int voice = Engine.Audio.StartVoice(clip, Math.Min(1f, BaseVolume * scale), loop: false);
        if (voice == 0)
            return;
        if (_paused)
            Engine.Audio.Device.Pause(voice);
        _oneShots.Add((voice, scale));
    }

    /// <summary>Stops every voice of the source, the main one and the one-shots.</summary>
    public void Stop()
    {
        var device = Engine.Audio.Device;
        StopVoice(ref _mainVoice);
        foreach (var (voice, _) in _oneShots)
            device.Stop(voice);
        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Holds every voice of the source where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        _paused = true;
        ApplyPause();
    }

    public void UnPause()
    {
        _paused = false;
        ApplyPause();
    }

    protected internal override void OnEnable()
    {
        Engine.Audio.Register(this);
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Engine.Audio.Unregister(this);
    }

    /// <summary>Pauses or resumes the device voices to match the source's and the system's pause.</summary>
    internal void ApplyPause()
    {
        var device = Engine.Audio.Device;
        bool hold = _paused || Engine.Audio.Paused;
        ForEachVoice(voice =>
        {
            if (hold)
                device.Pause(voice);
            else
                device.Resume(voice);
        });
    }

    internal void RefreshVolumes()
    {
        if (SceneObject is null)
            return;
        var device = Engine.Audio.Device;
        if (_mainVoice != 0)
            device.SetVolume(_mainVoice, BaseVolume);
        foreach (var (voice, scale) in _oneShots)
            device.SetVolume(voice, Math.Min(1f, BaseVolume * scale));
    }

    /// <summary>Forgets voices the device has finished; paused voices cannot finish, so they are kept.</summary>
    internal void DropEnded()
    {
        if (_paused || Engine.Audio.Paused)
            return;
        var device = Engine.Audio.Device;
        if (_mainVoice != 0 && !device.IsPlaying(_mainVoice))
            _mainVoice = 0;
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!device.IsPlaying(_oneShots[i].Voice))
                _oneShots.RemoveAt(i);
        }
    }

    private bool CanPlay(AudioClip? clip, string call)
    {
        if (clip is null)
        {
            Engine.Log.Warning($"AudioSource >> {call} on '{SceneObject}' has no clip; nothing plays");
            return false;
        }

        if (!IsActiveAndEnabled)
        {
            Engine.Log.Warning($"AudioSource >> {call} on '{SceneObject}', which is disabled or inactive; nothing plays");
            return false;
        }

        return true;
    }

    private void StopVoice(ref int voice)
    {
        if (voice != 0)
            Engine.Audio.Device.Stop(voice);
        voice = 0;
    }

    private void ForEachVoice(Action<int> action)
    {
        if (_mainVoice != 0)
            action(_mainVoice);
        foreach (var (voice, _) in _oneShots)
            action(voice);
    }
}
