using Beadfall.Engine.Audio;

namespace Beadfall.Engine.Headless;

/// <summary>
/// An audio device that plays nothing: a voice lasts as long as its clip would (looping voices
/// until stopped), so code that waits for a sound to end behaves as with real sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _nextVoice = 1;

    public bool IsAvailable => false;

    /// <summary>Voices started since creation, for tests that check a sound was asked for.</summary>
    public List<(string Clip, float Volume, bool Loop)> Played { get; } = [];

    /// <summary>The volume each voice not yet ended or stopped has now (the last one asked of it), by clip name.</summary>
    public IEnumerable<(string Clip, float Volume)> Sounding
    {
        get
        {
            foreach (var voice in _voices.Values)
                yield return (voice.Clip, voice.Volume);
        }
    }

    /// <summary>Voices not yet ended or stopped, paused ones included.</summary>
    public int VoiceCount => _voices.Count;

    public int PausedVoiceCount
    {
        get
        {
            int count = 0;
            foreach (var voice in _voices.Values)
            {
                if (voice.Paused)
                    count++;
            }

            return count;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = _nextVoice++;
        _voices[voice] = new Voice { Clip = clip.Name, Volume = volume, Remaining = clip.Length, Loop = loop };
        Played.Add((clip.Name, volume, loop));
        return voice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Volume = volume;
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Paused = false;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    public void Update(float realDelta)
    {
        foreach (var (id, voice) in _voices)
        {
            if (voice.Paused || voice.Loop)
                continue;
            voice.Remaining -= realDelta;
            if (voice.Remaining <= 0f)
                _ended.Add(id);
        }

        foreach (int id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    private sealed class Voice
    {
        public string Clip = string.Empty;
        public float Volume;
        public float Remaining;
        public bool Loop;
        public bool Paused;
    }
}
