using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Game.Meta.Audio;
using Beadfall.Game.Meta.Controls;

namespace Beadfall.Game.Meta;

/// <summary>Builds a scene's music and sound players on one object, with the game's clips.</summary>
public static class GameAudioRig
{
    public const string NAME = "Audio";

    /// <summary>
    /// An object carrying <see cref="Music"/> (its looping channel is the object's first audio
    /// source, the one a music pauser finds, on the music bus), <see cref="Sound"/> (a one-shot
    /// and a looping channel, on the sound bus) and the mute key. The effects are ready at once;
    /// music pieces are made when first played.
    /// </summary>
    public static SceneObject Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var audio = engine.CreateObject(NAME);
        var musicChannel = audio.AddComponent<AudioSource>(s =>
        {
            s.Loop = true;
            s.Bus = AudioBus.Music;
        });
        var oneShots = audio.AddComponent<AudioSource>();
        var loops = audio.AddComponent<AudioSource>(s => s.Loop = true);
        audio.AddComponent<Music>(m =>
        {
            m.audioSource = musicChannel;
            m.loadClip = GameAudioLibrary.Piece;
        });
        audio.AddComponent<Sound>(s =>
        {
            s.audioSource = oneShots;
            s.loopAudioSource = loops;
            s.buttonClips = GameAudioLibrary.Buttons();
            s.otherClips = GameAudioLibrary.Effects();
        });
        audio.AddComponent<MuteKey>();
        return audio;
    }
}
