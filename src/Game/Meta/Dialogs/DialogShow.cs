namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// How a dialog being shown treats the one already current. With no current dialog every option
/// simply shows the new one and pushes it on the stack, except <see cref="SHOW_PREVIOUS"/>, which only shows it.
/// </summary>
public enum DialogShow
{
    /// <summary>The new dialog is destroyed unseen.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,

    /// <summary>The current dialog is closed and the new one shown.</summary>
    REPLACE_CURRENT = 1,

    /// <summary>The current dialog is set aside (deactivated, not closed) and comes back when the new one closes.</summary>
    STACK = 2,

    /// <summary>The new dialog becomes current and is shown without joining the stack.</summary>
    SHOW_PREVIOUS = 3,

    /// <summary>The new dialog is shown over the current one, which stays on screen.</summary>
    OVER_CURRENT = 4,
}
