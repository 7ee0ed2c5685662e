using System.Globalization;

namespace Beadfall.App.Cli;

internal sealed partial class CommandLine
{
    /// <summary>The quality level the whole run draws at (0 Low, 1 Medium, 2 High), or null for the engine's own (High, then automatic).</summary>
    public int? Quality { get; private set; }

    /// <summary>Change the quality by the measured frame rate with the steps logged, in a screenshot or measured run too.</summary>
    public bool AutoQuality { get; private set; }

    /// <summary>Milliseconds each window frame is made longer by, to watch automatic quality at work; 0 adds none.</summary>
    public int SlowFramesMs { get; private set; }

    /// <summary>
    /// Whether the run changes its quality by its frame rate: a window run does unless a level is
    /// forced; a screenshot run (whose pictures must not depend on the machine) and a measured run
    /// (whose frame times must be of one look) only when asked.
    /// </summary>
    public bool AdjustsQuality => !Headless && Quality is null && (AutoQuality || (ScreenshotPath is null && !FrameStats));

    /// <summary>Whether the quality steps are logged whatever the build: a run that asked to watch them.</summary>
    public bool LogsQuality => AutoQuality || SlowFramesMs > 0;

    private const int MAX_SLOW_FRAMES_MS = 1000;

    private const string QUALITY_USAGE = """
          --quality N               draw the whole run at quality level N: 2 high (the full look),
                                    1 medium (half the particles), 0 low (also no halos, and a smaller
                                    frame unless its size was chosen); the level then never changes
          --auto-quality            change the quality by the measured frame rate and log each step,
                                    in a --screenshot or --frame-stats run too (other window runs
                                    change it as well, and log it in development builds only)
          --slow-frames MS          make each window frame MS milliseconds longer (up to 1000), to
                                    watch the quality step down; a --screenshot run then steps real time
        """;

    /// <summary>Parses one quality option at <paramref name="i"/>; false with no error when that argument is not one.</summary>
    private static bool TryParseQuality(CommandLine result, IReadOnlyList<string> args, ref int i, out string error)
    {
        error = string.Empty;
        switch (args[i])
        {
            case "--quality":
                if (!TryValue(args, ref i, out string quality, out error))
                    return true;
                if (int.TryParse(quality, NumberStyles.None, CultureInfo.InvariantCulture, out int q) && q <= 2)
                    result.Quality = q;
                else
                    error = $"--quality: '{quality}' is not a quality level: 0 (low), 1 (medium) or 2 (high)";
                return true;
            case "--auto-quality":
                result.AutoQuality = true;
                return true;
            case "--slow-frames":
                if (!TryValue(args, ref i, out string slow, out error))
                    return true;
                if (int.TryParse(slow, NumberStyles.None, CultureInfo.InvariantCulture, out int ms) && ms <= MAX_SLOW_FRAMES_MS)
                    result.SlowFramesMs = ms;
                else
                    error = $"--slow-frames: '{slow}' is not a number of milliseconds from 0 to {MAX_SLOW_FRAMES_MS}";
                return true;
            default:
                return false;
        }
    }

    private static bool CheckQuality(CommandLine result, out string error)
    {
        error = string.Empty;
        if (result.Quality is not null && result.AutoQuality)
            error = "--quality holds one level and --auto-quality changes it; give one of them";
        else if (result.Headless && (result.Quality is not null || result.AutoQuality || result.SlowFramesMs > 0))
            error = "--quality, --auto-quality and --slow-frames are about drawing the window; a headless run draws nothing";
        return error.Length == 0;
    }
}
