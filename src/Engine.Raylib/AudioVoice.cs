using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// One sounding voice: either an instance of a clip's sound (one-shot) or a music stream of its
/// own (looping). Owned by <see cref="RaylibAudioDevice"/>.
/// </summary>
internal sealed class AudioVoice
{
    private readonly Sound _sound;
    private readonly Music _music;

    public AudioVoice(ClipSounds clip, int instance)
    {
        Clip = clip;
        Instance = instance;
        _sound = clip.Instances[instance];
    }

    public AudioVoice(Music music)
    {
        IsStream = true;
        _music = music;
        Instance = -1;
    }

    public int Id { get; set; }

    /// <summary>The clip whose instance this voice holds; null for a stream.</summary>
    public ClipSounds? Clip { get; }

    public int Instance { get; }

    public bool IsStream { get; }

    public Music Music => _music;

    public bool Paused { get; private set; }

    public void Start()
    {
        if (IsStream)
            PlayMusicStream(_music);
        else
            PlaySound(_sound);
    }

    public void SetVolume(float volume)
    {
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (IsStream)
            SetMusicVolume(_music, volume);
        else
            SetSoundVolume(_sound, volume);
    }

    public void Pause()
    {
        Paused = true;
        if (IsStream)
            PauseMusicStream(_music);
        else
            PauseSound(_sound);
    }

    public void Resume()
    {
        Paused = false;
        if (IsStream)
            ResumeMusicStream(_music);
        else
            ResumeSound(_sound);
    }

    /// <summary>Called once per frame; false once a one-shot has finished (a paused voice never finishes).</summary>
    public bool Tick()
    {
        if (IsStream)
        {
            UpdateMusicStream(_music);
            return true;
        }

        return Paused || IsSoundPlaying(_sound);
    }

    /// <summary>Silences the voice; the device frees what it held.</summary>
    public void Halt()
    {
        if (IsStream)
            StopMusicStream(_music);
        else
            StopSound(_sound);
    }
}
