using Beadfall.Engine.Core;

namespace Beadfall.Engine.Audio;

/// <summary>
/// The engine's side of sound: the device, the master volume, the volume of each bus, the global
/// pause and the live sources. Once per frame, after the scene load, <see cref="Step"/> lets the device age its
/// voices and forgets those that ended.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioSource> _sources = [];
    private readonly float[] _busVolumes = [1f, 1f];
    private float _masterVolume = 1f;
    private bool _paused;
    private bool _held;

    internal AudioSystem(GameEngine engine, IAudioDevice device)
    {
        _engine = engine;
        Device = device;
    }

    public IAudioDevice Device { get; }

    /// <summary>Live sources (enabled on active objects), in the order they became live.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Multiplies every voice's volume, from 0 to 1 (clamped); changes reach voices already playing.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = MathUtil.Clamp01(value);
            foreach (var source in _sources)
                source.RefreshVolumes();
        }
    }

    /// <summary>The volume of one bus, from 0 to 1; 1 until set.</summary>
    public float GetBusVolume(AudioBus bus) => _busVolumes[(int)bus];

    /// <summary>
    /// Sets one bus's volume, from 0 to 1 (clamped); it multiplies the voices of every source on that
    /// bus, those playing now and those started later.
    /// </summary>
    public void SetBusVolume(AudioBus bus, float volume)
    {
        _busVolumes[(int)bus] = MathUtil.Clamp01(volume);
        foreach (var source in _sources)
        {
            if (source.Bus == bus)
                source.RefreshVolumes();
        }
    }

    /// <summary>
    /// Holds every voice; clearing it resumes the voices that their own source has not paused.
    /// Sounds started while it is set start paused. While a pause token holds audio
    /// (<see cref="Time.PauseOwner"/>) it reads true, and a write is kept for when the last such
    /// token is released.
    /// </summary>
    public bool Paused
    {
        get => _paused || _held;
        set => Change(ref _paused, value);
    }

    /// <summary>Set by the pause owner while at least one token holds audio.</summary>
    internal bool Held
    {
        get => _held;
        set => Change(ref _held, value);
    }

    /// <summary>Voices of all live sources that have not ended.</summary>
    public int VoiceCount
    {
        get
        {
            int count = 0;
            foreach (var source in _sources)
                count += source.VoiceCount;
            return count;
        }
    }

    /// <summary>Starts a voice on the device, held at once while the system is paused; 0 when the device cannot play it.</summary>
    internal int StartVoice(AudioClip clip, float volume, bool loop)
    {
        int voice = Device.Play(clip, volume, loop);
        if (voice != 0 && Paused)
            Device.Pause(voice);
        return voice;
    }

    // flips one of the two reasons to hold the voices, and tells the sources when the outcome changes
    private void Change(ref bool reason, bool value)
    {
        bool was = Paused;
        reason = value;
        if (Paused == was)
            return;
        foreach (var source in _sources)
            source.ApplyPause();
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Step()
    {
        Device.Update(_engine.Time.RealDeltaTime);
        foreach (var source in _sources)
            source.DropEnded();
    }

    /// <summary>Stops every voice of every source; called at shutdown.</summary>
    internal void StopAll()
    {
        foreach (var source in _sources)
            source.Stop();
    }
}
