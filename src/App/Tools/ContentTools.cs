/*
 * Picks one content tool by the command's Tool value, passes it the paths, level range and console
 * writers it takes, and returns its result as the exit code.
 */
using Beadfall.App.Cli;
using Beadfall.App.Hosting;
using Beadfall.Tools.Content;

namespace Beadfall.App.Tools;

/// <summary>Runs the content tool the command line asked for, instead of the game.</summary>
internal static class ContentTools
{
    public static int Run(CommandLine command, AppPaths paths)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(paths);
        var (first, last) = command.Levels;
        string levels = Path.Combine(paths.ContentDirectory, "levels");
        // The generator gets null unless a seed was given, rather than whatever Seed holds then. A
        // value without an arm of its own, such as None, gives 2, which Main also returns for a
        // command line that does not parse.
        return command.Tool switch
        {
            ContentTool.Validate => ContentValidator.Run(paths.ContentDirectory, Console.Out),
            ContentTool.ContactSheet => ContactSheet.Write(paths.ContentDirectory, command.ToolPath!, first, last, Console.Out),
            ContentTool.Generate => LevelGenerator.Run(levels, command.SeedGiven ? command.Seed : null, first, last, Console.Out),
            ContentTool.Report => DifficultyReport.Run(command, paths),
            ContentTool.Icon => IconFile.Write(command.ToolPath!, Console.Out, Console.Error),
            ContentTool.Tune => LevelTuner.Run(command, paths.ContentDirectory, Console.Out, Console.Error),
            _ => 2,
        };
    }
}
