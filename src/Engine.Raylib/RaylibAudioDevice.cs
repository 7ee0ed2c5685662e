using Beadfall.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Sound through raylib. One-shot voices play instances of a clip's sound (the sound itself and
/// aliases sharing its samples, so one clip can sound several times at once); looping voices
/// stream the clip as music, which loops without a gap. When the device did not open, every
/// call does nothing and <see cref="Play"/> returns 0.
/// </summary>
public sealed partial class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly BackendLog _log;
    private readonly string? _contentDirectory;
    private readonly Dictionary<int, AudioVoice> _voices = [];
    private readonly List<int> _ended = [];
    private int _nextVoice = 1;
    private bool _disposed;

    internal RaylibAudioDevice(BackendLog log, string? contentDirectory, bool open)
    {
        _log = log;
        _contentDirectory = contentDirectory;
        if (!open)
            return;
        AlsaErrorSilencer.Install();
        if (OutputIsAlsaNull())
        {
            log.Info("Audio >> the sound output is ALSA's null device, where nothing is heard; no audio device is opened and the game runs silent");
            return;
        }

        InitAudioDevice();
        IsAvailable = IsAudioDeviceReady();
        if (!IsAvailable)
            log.Warning("Audio >> no sound device could be opened; the game runs silent");
    }

    public bool IsAvailable { get; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable || _disposed)
            return 0;
        var voice = loop ? StartStream(clip) : StartInstance(clip);
        if (voice is null)
            return 0;
        int id = _nextVoice++;
        voice.Id = id;
        _voices[id] = voice;
        voice.SetVolume(volume);
        voice.Start();
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
            Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.SetVolume(volume);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && !v.Paused)
            v.Pause();
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Paused)
            v.Resume();
    }

    /// <summary>True while the voice sounds: started, not ended or stopped, and not paused.</summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <summary>Refills the music streams and retires one-shot voices that have finished.</summary>
    public void Update(float realDelta)
    {
        foreach (var (id, voice) in _voices)
        {
            if (!voice.Tick())
                _ended.Add(id);
        }

        foreach (int id in _ended)
        {
            if (_voices.Remove(id, out var v))
                Release(v);
        }

        _ended.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var voice in _voices.Values)
            Release(voice);
        _voices.Clear();
        UnloadClips();
        if (IsAvailable)
            CloseAudioDevice();
    }
}
