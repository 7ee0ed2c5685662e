using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;

namespace Beadfall.Game.Meta;

/// <summary>
/// Starts the level's music: one second after the level's first frame, a main piece drawn
/// uniformly from Main1, Main1 and Main3, so Main1 plays twice as often as Main3. The delayed
/// start belongs to this component and is dropped when the scene is left first.
/// </summary>
public sealed class LevelMusicStart : Component
{
    /// <summary>Seconds of game time before the music starts.</summary>
    public const float DELAY = 1f;

    private static readonly Music.Type[] _choices = [Music.Type.Main1, Music.Type.Main1, Music.Type.Main3];

    protected override void Start() => Timer.Schedule(this, DELAY, () =>
    {
        var type = _choices[Engine.Random.Range(0, _choices.Length)];
        if (Music.instance is { } music)
            music.Play(type);
        else
            Engine.Log.Warning($"LevelMusicStart >> no music player in the scene; {type} does not play");
    });
}
