using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;

namespace Beadfall.Game.Meta.Shop;

/// <summary>A yes/no question asking for a rating: yes rates the game, no remembers when the player said no.</summary>
public sealed class RateDialog : YesNoDialog
{
    /// <summary>Saved as 1 once the player has gone to rate the game.</summary>
    public const string RATE_GAME_KEY = "rate_game";

    /// <summary>Bound to the yes button: the yes action, the close, then the game is rated.</summary>
    public new void OnYesClick()
    {
        bool answering = isShowing; // a second tap on a closing dialog answers nothing
        base.OnYesClick();
        if (answering)
            RateGame();
    }

    /// <summary>Bound to the no button: the no action, the close, then the refusal time is saved.</summary>
    public new void OnNoClick()
    {
        bool answering = isShowing;
        base.OnNoClick();
        if (answering)
            Utils.SetAskRateTime(Engine.WallClock);
    }

    /// <summary>
    /// Opens the store page through the scene hub's hook, when one is registered, and remembers
    /// that the game was rated. Returns whether a page was opened.
    /// </summary>
    public static bool RateGame()
    {
        var link = JobWorker.onLink2Store;
        link?.Invoke();
        CPlayerPrefs.SetInt(RATE_GAME_KEY, 1);
        return link is not null;
    }
}
