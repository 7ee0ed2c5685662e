using Beadfall.Engine.Core;

namespace Beadfall.App.Hosting;

/// <summary>The run's last word on the player's progress: a run whose final save failed does not exit as a success.</summary>
internal static class FinalSave
{
    public const int SAVE_FAILED_EXIT_CODE = 1;

    /// <summary>Called after <see cref="GameEngine.Shutdown"/>: returns <paramref name="exitCode"/>, or a failure with a line on stderr when the preference store could not be written.</summary>
    public static int ExitCode(GameEngine engine, int exitCode)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Prefs.LastSaveFailed)
            return exitCode;
        Console.Error.WriteLine($"beadfall: the progress of this run was not saved: {engine.Prefs.LastSaveError}");
        return exitCode != 0 ? exitCode : SAVE_FAILED_EXIT_CODE;
    }
}
