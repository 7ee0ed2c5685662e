using System.Diagnostics;
using System.Text.Json;
using Beadfall.App.Cli;
using Beadfall.Engine.Headless;

namespace Beadfall.App.Hosting;

/// <summary>
/// Runs the game with no window on the fixed-step backend and prints one JSON line of figures
/// (frames, game seconds, mean and worst milliseconds per frame).
/// </summary>
internal static class HeadlessRunner
{
    public const int DEFAULT_FRAMES = 600;

    public static int Run(CommandLine command, AppPaths paths)
    {
        var platform = new HeadlessPlatform();
        var engine = GameSetup.Create(platform, command, paths, fileLog: null);
        int frames = command.Frames > 0 ? command.Frames : DEFAULT_FRAMES;
        double worst = 0;
        var total = Stopwatch.StartNew();
        int ran = 0;
        for (; ran < frames && !engine.QuitRequested; ran++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.RunFrame();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        engine.Shutdown();
        var report = new Dictionary<string, object>
        {
            ["scene"] = engine.Scenes.ActiveName,
            ["frames"] = ran,
            ["gameSeconds"] = Math.Round(engine.Time.Time, 3),
            ["meanMsPerFrame"] = Math.Round(total.Elapsed.TotalMilliseconds / Math.Max(1, ran), 4),
            ["worstMsPerFrame"] = Math.Round(worst, 4),
        };
        Console.Out.WriteLine(JsonSerializer.Serialize(report));
        return engine.ExitCode;
    }
}
