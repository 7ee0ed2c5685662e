using Beadfall.Engine.Audio;
using Beadfall.Engine.Routines;

namespace Beadfall.Game.Meta;

public sealed partial class Music
{
    /// <summary>Volume taken off the channel at each step of the fade.</summary>
    public const float FADE_STEP = 0.2f;

    /// <summary>Seconds of game time between the steps of the fade.</summary>
    public const float FADE_INTERVAL = 0.1f;

    /// <summary>Below this volume the old piece is stopped.</summary>
    public const float FADE_FLOOR = 0.1f;

    private void StartChangeOver(Type type)
    {
        if (audioSource is null)
        {
            Engine.Log.Warning($"Music >> Play: no music channel on '{SceneObject}'; {type} does not play");
            return;
        }

        // a newer request replaces one still fading, which would otherwise start its own piece after this one
        StopRoutine(_changeOver);
        _changeOver = StartRoutine(ChangeOver(type));
    }

    /// <summary>
    /// Fades the channel out in steps, stops it, and starts <paramref name="type"/> only if music is
    /// switched on; the current piece changes only when the new one actually starts. The volume is
    /// back at full at the end either way.
    /// </summary>
    private IEnumerator<object?> ChangeOver(Type type)
    {
        var channel = audioSource!;
        while (channel.Volume >= FADE_FLOOR)
        {
            channel.Volume -= FADE_STEP;
            yield return Wait.Seconds(FADE_INTERVAL);
        }

        channel.Stop();
        if (IsEnabled())
        {
            var clip = Clip(type);
            if (clip is not null)
            {
                currentType = type;
                channel.Clip = clip;
                channel.Loop = true;
                channel.Play();
            }
        }

        channel.Volume = 1f;
        _changeOver = null;
    }

    private AudioClip? Clip(Type type)
    {
        int index = (int)type;
        if (index < 0 || index >= musicClips.Length)
        {
            Engine.Log.Warning($"Music >> Play: {type} has no slot among the {musicClips.Length} pieces; nothing plays");
            return null;
        }

        musicClips[index] ??= loadClip?.Invoke(type);
        if (musicClips[index] is null)
            Engine.Log.Warning($"Music >> Play: no clip for {type}; nothing plays");
        return musicClips[index];
    }
}
