using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta;

public sealed partial class Sound
{
    /// <summary>The saved sound switch, a boolean, on by default.</summary>
    public const string ENABLED_KEY = "sound_enabled";

    /// <summary>The one-shot channel: effects and button sounds; muted while sound is switched off.</summary>
    public AudioSource? audioSource;

    /// <summary>The looping channel.</summary>
    public AudioSource? loopAudioSource;

    /// <summary>The button sounds indexed by <see cref="Button"/>.</summary>
    public AudioClip?[] buttonClips = [];

    /// <summary>The effects indexed by <see cref="Others"/>.</summary>
    public AudioClip?[] otherClips = [];

    /// <summary>Plays the button sound once at the full volume of the one-shot channel, leaving the channel's volume as it is.</summary>
    public void PlayButton(Button type)
    {
        var clip = Find(audioSource, buttonClips, (int)type, type.ToString(), "PlayButton");
        if (clip is null || audioSource is null)
            return;
        // the channel's volume reaches voices already playing, so full volume is asked of this voice alone
        if (audioSource.Volume <= 0f)
            audioSource.Volume = 1f;
        audioSource.PlayOneShot(clip, 1f / audioSource.Volume);
    }

    /// <summary>Sets the looping channel's volume and plays the effect on it until <see cref="StopLooping"/>.</summary>
    public void PlayLooping(Others type, float volume)
    {
        var clip = Find(loopAudioSource, otherClips, (int)type, type.ToString(), "PlayLooping");
        if (clip is null || loopAudioSource is null)
            return;
        loopAudioSource.Volume = volume;
        loopAudioSource.Clip = clip;
        loopAudioSource.Loop = true;
        loopAudioSource.Play();
    }

    public void StopLooping() => loopAudioSource?.Stop();

    /// <summary>The saved switch.</summary>
    public bool IsEnabled() => CPlayerPrefs.GetBool(ENABLED_KEY, true);

    public bool IsMuted() => !IsEnabled();

    /// <summary>Saves the switch and applies it at once.</summary>
    public void SetEnabled(bool enabled)
    {
        CPlayerPrefs.SetBool(ENABLED_KEY, enabled);
        UpdateSetting();
    }

    /// <summary>Mutes the one-shot channel exactly when sound is switched off; effects still play on it, unheard.</summary>
    public void UpdateSetting()
    {
        if (audioSource is not null)
            audioSource.Mute = !IsEnabled();
    }

    protected override void Start() => UpdateSetting();

    private void OnPlay(Others type, float volume)
    {
        var clip = Find(audioSource, otherClips, (int)type, type.ToString(), "Play");
        if (clip is null || audioSource is null)
            return;
        audioSource.Volume = volume;
        audioSource.PlayOneShot(clip);
    }

    // the clip to play on the channel, or null with a log line saying what is missing
    private AudioClip? Find(AudioSource? channel, AudioClip?[] clips, int index, string name, string call)
    {
        if (channel is null)
            Engine.Log.Warning($"Sound >> {call}: no channel for it on '{SceneObject}'; {name} is not played");
        else if (index < 0 || index >= clips.Length || clips[index] is null)
            Engine.Log.Warning($"Sound >> {call}: no clip for {name}; nothing is played");
        else
            return clips[index];
        return null;
    }
}
