using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Audio;

/// <summary>
/// A sound output that opens its device only when something would be heard: a voice started, or
/// turned up, at a volume above 0. Until then it keeps time like the silent device (a voice lasts
/// its clip's length, a loop until stopped), so the game behaves as with sound. When the device
/// opens, the loops still sounding (the music) start on it where the game expects them; one-shots
/// already under way finish silently. Every call is made on the main thread, so the device opens there.
/// </summary>
public sealed class OnDemandAudioDevice : IAudioDevice, IDisposable
{
    private readonly Func<IAudioDevice> _open;
    private readonly SilentAudioDevice _silent = new();
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private IAudioDevice? _device;
    private int _nextVoice = 1;

    /// <param name="open">Opens the real device; called at most once.</param>
    public OnDemandAudioDevice(Func<IAudioDevice> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        _open = open;
    }

    /// <summary>The real device has been opened.</summary>
    public bool IsOpen => _device is not null;

    public bool IsAvailable => _device?.IsAvailable ?? false;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_device is null && volume > 0f)
            Open();
        var voice = new Voice(clip, volume, loop, _device is not null);
        voice.Inner = Target(voice).Play(clip, volume, loop);
        if (voice.Inner == 0)
            return 0;
        int id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
            Target(v).Stop(v.Inner);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        v.Volume = volume;
        if (_device is null && volume > 0f)
            Open();
        Target(v).SetVolume(v.Inner, volume);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
            Target(v).Pause(v.Inner);
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            Target(v).Resume(v.Inner);
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && Target(v).IsPlaying(v.Inner);

    public void Update(float realDelta)
    {
        _silent.Update(realDelta);
        _device?.Update(realDelta);
        foreach (var (id, voice) in _voices)
        {
            if (!voice.Paused && !Target(voice).IsPlaying(voice.Inner))
                _ended.Add(id);
        }

        foreach (int id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    public void Dispose() => (_device as IDisposable)?.Dispose();

    private IAudioDevice Target(Voice voice) => voice.OnDevice ? _device! : _silent;

    private void Open()
    {
        _device = _open();
        foreach (var voice in _voices.Values)
        {
            if (!voice.Loop)
                continue;
            // the loop moves from the silent clock to the device, held if the game holds it
            _silent.Stop(voice.Inner);
            voice.OnDevice = true;
            voice.Inner = _device.Play(voice.Clip, voice.Volume, loop: true);
            if (voice.Paused && voice.Inner != 0)
                _device.Pause(voice.Inner);
        }
    }

    private sealed class Voice(AudioClip clip, float volume, bool loop, bool onDevice)
    {
        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public float Volume { get; set; } = volume;

        public bool OnDevice { get; set; } = onDevice;

        public bool Paused { get; set; }

        public int Inner { get; set; }
    }
}
