/*
 * Gives the dialogs' texts their dotted lookup keys as shared constants; the values are keys, not
 * words to show. The class holds no state and runs no code, and since constants are copied into
 * calling assemblies at compile time, a changed value reaches those only when they are rebuilt.
 */
using Kelto.Services;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>The keys of the dialogs' texts: pause, the end of a level, quit, and the plain question and message.</summary>
[TextKeys]
public static class DialogTexts
{
    public const string PAUSED = "dialog.pause.title";
    public const string RESUME = "dialog.pause.resume";
    /// <summary>
    /// Also the leading part of REPLAY_QUESTION's key, so the two stay distinct only where keys are
    /// compared whole.
    /// </summary>
    public const string REPLAY = "dialog.replay";
    public const string SETTINGS = "dialog.pause.settings";
    public const string BACK_TO_MAP = "dialog.back_to_map";
    public const string MUSIC = "dialog.pause.music";
    public const string SOUND = "dialog.pause.sound";

    public const string LEVEL_COMPLETE = "dialog.complete.title";
    public const string LEVEL_FAILED = "dialog.fail.title";

    /// <summary>"Level {0}".</summary>
    public const string LEVEL_NUMBER = "dialog.complete.level";
    public const string SCORE = "dialog.complete.score";

    /// <summary>"Best {0}".</summary>
    public const string BEST = "dialog.complete.best";
    public const string NEW_BEST = "dialog.complete.new_best";
    public const string NEXT_LEVEL = "dialog.complete.next_level";
    /// <summary>
    /// A separate key from BACK_TO_MAP, so rewording one leaves the other unchanged.
    /// </summary>
    public const string MAP = "dialog.complete.map";
    public const string TRY_AGAIN = "dialog.fail.try_again";

    public const string QUIT_TITLE = "dialog.quit.title";
    public const string QUIT_QUESTION = "dialog.quit.question";
    public const string STAY = "dialog.quit.stay";
    public const string QUIT = "dialog.quit.quit";

    /// <summary>
    /// Keys a title, as NOTICE does, despite the name.
    /// </summary>
    public const string QUESTION = "dialog.question.title";
    public const string NO = "dialog.no";
    public const string YES = "dialog.yes";
    public const string NOTICE = "dialog.notice.title";
    public const string OK = "dialog.ok";

    public const string REPLAY_QUESTION = "dialog.replay.question";
}
