using Beadfall.Engine.Audio;

namespace Kelto.Core;

/// <summary>
/// The framework's own sound and music switches, in the file preference store under
/// <see cref="soundKey"/> and <see cref="musicKey"/> (both on until set). They are apart from the
/// game's own switches, which the game keeps with its progress.
/// </summary>
public static class SoundManager
{
#pragma warning disable IDE1006 // names given by the design
    public const string soundKey = "soundsON";
    public const string musicKey = "musicON";

    public static bool GetSoundON() => FilePrefs.GetBool(soundKey, true);

    public static void SetSoundON(bool state) => FilePrefs.SetBool(soundKey, state);

    public static bool getMusicON() => FilePrefs.GetBool(musicKey, true);
#pragma warning restore IDE1006

    public static void SetMusicON(bool state) => FilePrefs.SetBool(musicKey, state);

    /// <summary><paramref name="volume"/> while sound is on, else 0.</summary>
    public static float AdjustVolume(float volume) => GetSoundON() ? volume : 0f;

    /// <summary>Sets the source's volume to 1 while sound is on, else 0; nothing for no source.</summary>
    public static void AdjustSound(AudioSource? source)
    {
        if (source is not null)
            source.Volume = GetSoundON() ? 1f : 0f;
    }

    /// <summary>Sets the source's volume to 1 while music is on, else 0; nothing for no source.</summary>
    public static void AdjustMusic(AudioSource? source)
    {
        if (source is not null)
            source.Volume = getMusicON() ? 1f : 0f;
    }
}
