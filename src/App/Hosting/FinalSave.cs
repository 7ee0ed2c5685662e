using Beadfall.Engine.Core;

namespace Beadfall.App.Hosting;

/// <summary>The run's last word on what it stored: a run whose final save failed does not exit as a success.</summary>
internal static class FinalSave
{
    public const int SAVE_FAILED_EXIT_CODE = 1;

    /// <summary>
    /// Called after <see cref="GameEngine.Shutdown"/>: returns <paramref name="exitCode"/>, or a failure with a line
    /// on stderr (or <paramref name="errors"/>) for each store that could not be written: the game's progress, the
    /// framework's preferences.
    /// </summary>
    public static int ExitCode(GameEngine engine, int exitCode, TextWriter? errors = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        errors ??= Console.Error;
        bool failed = false;
        if (engine.Prefs.LastSaveFailed)
        {
            errors.WriteLine($"beadfall: the progress of this run was not saved: {engine.Prefs.LastSaveError}");
            failed = true;
        }

        if (engine.FilePreferences.LastFlushError is { } error)
        {
            errors.WriteLine($"beadfall: the preferences of this run were not saved: {error}");
            failed = true;
        }

        return !failed || exitCode != 0 ? exitCode : SAVE_FAILED_EXIT_CODE;
    }
}
