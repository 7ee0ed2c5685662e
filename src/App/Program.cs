using Beadfall.App.Cli;
using Beadfall.App.Hosting;
using Beadfall.App.Tools;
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

        if (command.ExitWithStdin)
            StdinCloseWatch.Start();
        if (command.Tool != ContentTool.None)
            return ContentTools.Run(command, AppPaths.Resolve(command.DataDirectory, command.ContentDirectory));

        // the game's textures and sounds are painted while the window opens; a headless run builds
        // only the ones its scene asks for, when it asks
        if (!command.Headless)
            _ = AssetWarmUp.Begin();
        var paths = AppPaths.Resolve(command.DataDirectory, command.ContentDirectory);
        return command.Headless ? HeadlessRunner.Run(command, paths) : WindowRunner.Run(command, paths);
    }
}
