using System.Globalization;

namespace Beadfall.Bare;

/// <summary>The bare program's command line: the window options the game's benchmark runs use.</summary>
internal sealed record BareOptions
{
    /// <summary>Frames to run before exiting; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    /// <summary>Frames per second the loop is held to; 0 runs uncapped.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>Opens no audio device.</summary>
    public bool Mute { get; init; }

    /// <summary>Prints one JSON line of frame times and start-up figures at exit.</summary>
    public bool FrameStats { get; init; }

    public const string USAGE = "usage: beadfall-bare [--frames N] [--fps N (0 uncapped, default 60)] [--mute] [--frame-stats]";

    /// <summary>The options, or null with the reason when an argument is unknown or its value is not a whole number of at least 0.</summary>
    public static BareOptions? Parse(string[] args, out string error)
    {
        var options = new BareOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--frames" or "--fps":
                    string name = args[i];
                    if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value))
                    {
                        error = $"{name} needs a whole number of at least 0";
                        return null;
                    }

                    i++;
                    options = name == "--frames" ? options with { Frames = value } : options with { Fps = value };
                    break;
                default:
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }

        error = string.Empty;
        return options;
    }
}
