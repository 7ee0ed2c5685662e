using Beadfall.Engine.Core;

namespace Kelto.Engagement;

/// <summary>The game's entry point into the rewarded rate prompt while this build has none.</summary>
public static class BonusRateManager
{
    /// <summary>The message the prompt posts on the main bus when the player has rated.</summary>
#pragma warning disable IDE1006 // name given by the design
    public const string BonusRateSucessMessageID = "BonusRateManager::bonus_success";
#pragma warning restore IDE1006

    /// <summary>Prompt requests made since the engine started.</summary>
    public static int RateRequests { get => _rateRequests.Value; set => _rateRequests.Value = value; }

    private static readonly EngineLocal<int> _rateRequests = new();

    /// <summary>Asks the prompt to consider showing itself at <paramref name="currentLevel"/>; there is none, so it never opens.</summary>
    public static bool TryToShowRate(int currentLevel, Action<bool>? callback = null)
    {
        _ = currentLevel;
        _ = callback;
        RateRequests++;
        return false;
    }
}
