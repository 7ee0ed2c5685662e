using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>The scene hub's hooks: parts of the game that want to hear of scene entries register here.</summary>
public static class JobWorker
{
    /// <summary>Called with the scene's name on the first frame of every scene controller; none means nobody listens.</summary>
    public static Action<string>? onEnterScene { get => _onEnterScene.Value; set => _onEnterScene.Value = value; }

    private static readonly EngineLocal<Action<string>?> _onEnterScene = new();

    /// <summary>Called when the player chooses to rate the game, to open its store page; none means nothing opens.</summary>
    public static Action? onLink2Store { get => _onLink2Store.Value; set => _onLink2Store.Value = value; }

    private static readonly EngineLocal<Action?> _onLink2Store = new();
}
