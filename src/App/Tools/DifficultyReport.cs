using Beadfall.App.Cli;
using Beadfall.App.Hosting;

namespace Beadfall.App.Tools;

/// <summary>Plays every level headless with the bot at several skills and seeds, on all cores, and writes the report.</summary>
internal static class DifficultyReport
{
    public static int Run(CommandLine command, AppPaths paths)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(paths);
        Console.Error.WriteLine("difficulty-report: not built yet");
        return 1;
    }
}
