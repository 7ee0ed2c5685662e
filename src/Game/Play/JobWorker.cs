using Beadfall.Engine.Core;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Play;

/// <summary>
/// The scene hub's hooks: parts of the game that want to hear of scene entries register here. It
/// also keeps the running total of coins ever received under <see cref="LEADERBOARD_SCORE_KEY"/>,
/// once <see cref="Listen"/> has hooked it to the coin credits.
/// </summary>
public static class JobWorker
{
    /// <summary>The saved total of every coin credit; debits never lower it.</summary>
    public const string LEADERBOARD_SCORE_KEY = "leaderboard_score";

    /// <summary>Called with the scene's name on the first frame of every scene controller; none means nobody listens.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Action<string>? onEnterScene { get => _onEnterScene.Value; set => _onEnterScene.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Action<string>?> _onEnterScene = new();

    /// <summary>Called when the player chooses to rate the game, to open its store page; none means nothing opens.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Action? onLink2Store { get => _onLink2Store.Value; set => _onLink2Store.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Action?> _onLink2Store = new();

    /// <summary>
    /// Called by every scene controller at creation: from then on each coin credit adds its amount
    /// to the saved total. Calling it again changes nothing, so no credit is ever counted twice.
    /// </summary>
    public static void Listen()
    {
        CurrencyController.onBallanceIncreased -= OnBallanceIncreased;
        CurrencyController.onBallanceIncreased += OnBallanceIncreased;
    }

    // the credit has just been written to disk; the total reaches it with the next write
    private static void OnBallanceIncreased(int amount) =>
        CPlayerPrefs.SetInt(LEADERBOARD_SCORE_KEY, CPlayerPrefs.GetInt(LEADERBOARD_SCORE_KEY, 0) + amount);
}
