using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Every clip of the game, named once per process and then shared by all scenes. A clip's length
/// is known at once; its samples are made when it is first played (or asked for), read from the
/// disk cache when an earlier run kept them. Safe to call from any thread.
/// </summary>
public static class GameAudioLibrary
{
    private static readonly Lazy<AudioClip[]> _effects = new(MakeEffects);
    private static readonly Lazy<AudioClip[]> _buttons = new(() => [SoundEffects.ButtonPop()]);
    private static readonly Lazy<AudioClip> _dangerBeat = new(SoundEffects.DangerBeat);
    private static readonly Lazy<AudioClip> _logo = new(SoundEffects.Logo);
    private static readonly Lazy<AudioClip?>[] _pieces = MakePieceSlots();

    /// <summary>A fresh array of the effects, indexed by <see cref="Sound.Others"/>.</summary>
    public static AudioClip?[] Effects() => [.. _effects.Value];

    /// <summary>A fresh array of the button sounds, indexed by <see cref="Sound.Button"/>.</summary>
    public static AudioClip?[] Buttons() => [.. _buttons.Value];

    /// <summary>The heartbeat that warns of a chain near its hole.</summary>
    public static AudioClip DangerBeat() => _dangerBeat.Value;

    /// <summary>The maker's chime, which the logo scene plays once.</summary>
    public static AudioClip Logo() => _logo.Value;

    /// <summary>The piece of <paramref name="type"/>; null for <see cref="Music.Type.None"/>.</summary>
    public static AudioClip? Piece(Music.Type type)
    {
        int index = (int)type;
        return index >= 0 && index < _pieces.Length ? _pieces[index].Value : null;
    }

    /// <summary>The effects, the button sound and the heartbeat: what every scene with sound may play at any moment.</summary>
    public static IEnumerable<AudioClip> ShortClips()
    {
        foreach (var clip in _buttons.Value)
            yield return clip;
        foreach (var clip in _effects.Value)
            yield return clip;
        yield return _dangerBeat.Value;
    }

    private static AudioClip[] MakeEffects()
    {
        var clips = new AudioClip[Enum.GetValues<Sound.Others>().Length];
        clips[(int)Sound.Others.Shoot] = SoundEffects.Shoot();
        clips[(int)Sound.Others.Hit] = SoundEffects.Hit();
        clips[(int)Sound.Others.Explosion] = SoundEffects.Explosion();
        clips[(int)Sound.Others.Match] = SoundEffects.Match();
        clips[(int)Sound.Others.FireBall] = SoundEffects.FireBall();
        clips[(int)Sound.Others.MoveBack] = SoundEffects.MoveBack();
        clips[(int)Sound.Others.Pause] = SoundEffects.Pause();
        clips[(int)Sound.Others.Win] = SoundEffects.Win();
        clips[(int)Sound.Others.Fail] = SoundEffects.Fail();
        clips[(int)Sound.Others.ChangeColor] = SoundEffects.ChangeColor();
        return clips;
    }

    private static Lazy<AudioClip?>[] MakePieceSlots()
    {
        var types = Enum.GetValues<Music.Type>();
        var slots = new Lazy<AudioClip?>[types.Length];
        foreach (var type in types)
            slots[(int)type] = new Lazy<AudioClip?>(() => MusicPieces.For(type) is { } style ? MusicComposer.Piece(style) : null);

        return slots;
    }
}
