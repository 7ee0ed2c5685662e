/*
 * Parses the command line and hands the run to a content tool, the headless runner or the window
 * runner, whose result becomes the process's exit code; a command line that does not parse ends
 * with 2, and help with 0.
 */
using Beadfall.App.Cli;
using Beadfall.App.Hosting;
using Beadfall.App.Tools;
using Beadfall.Engine.Content;
using Beadfall.Game.Art;

namespace Beadfall.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        var command = CommandLine.Parse(args, out string error);
        if (command is null)
        {
            Console.Error.WriteLine($"beadfall: {error}");
            return 2;
        }

        if (command.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Comes before the tool branch so that a tool run, which returns there, is watched as
        // well.
        if (command.ExitWithStdin)
            StdinCloseWatch.Start();
        if (command.Tool != ContentTool.None)
            return ContentTools.Run(command, AppPaths.Resolve(command.DataDirectory, command.ContentDirectory));

        // the game's textures are painted into the cache while the window opens; a headless run paints
        // nothing and makes no sound
        var paths = AppPaths.Resolve(command.DataDirectory, command.ContentDirectory);
        StartupJit.Start(command, paths);
        if (!command.Headless)
            ArtWarmUp.Begin(new DiskCache(paths.CacheDirectory));
        return command.Headless ? HeadlessRunner.Run(command, paths) : WindowRunner.Run(command, paths);
    }
}
