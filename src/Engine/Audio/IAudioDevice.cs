namespace Beadfall.Engine.Audio;

/// <summary>
/// A backend's sound output. Voices are small integer handles; 0 is never a valid voice. Every
/// call is safe without a real device (it then does nothing and voices end at once or after the clip's length).
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound actually reaches a speaker.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the clip; returns a voice handle, or 0 when it cannot play.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void Pause(int voice);

    void Resume(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real seconds passed (streams refill, voices age).</summary>
    void Update(float realDelta);
}
