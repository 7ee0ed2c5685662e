using System.Text.Json;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Hosting;

/// <summary>
/// Runs the game with no window on the fixed-step backend and prints one JSON line of figures
/// (frames, game seconds, mean and worst milliseconds per frame). With <c>--autoplay</c> a bot
/// plays the level until it is won or lost or the game seconds run out, and the line also holds
/// the level, the result, score, stars, shots and matches.
/// </summary>
internal static class HeadlessRunner
{
    public const int DEFAULT_FRAMES = 600;

    public static int Run(CommandLine command, AppPaths paths) => Run(command, paths, Console.Out);

    /// <summary>
    /// Runs as <see cref="Run(CommandLine, AppPaths)"/> and writes the line to <paramref name="output"/>;
    /// returns the exit code. The log goes to <paramref name="log"/> when given, else to the console.
    /// A bot's game that <paramref name="stop"/> ends before its time prints no line.
    /// </summary>
    public static int Run(CommandLine command, AppPaths paths, TextWriter output, ILogSink? log = null, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(output);
        var platform = new HeadlessPlatform();
        var engine = GameSetup.Create(platform, command, paths, fileLog: null, log);
        return command.Autoplay ? RunAutoplay(command, platform, engine, output, stop) : RunFrames(command, engine, output);
    }

    private static int RunFrames(CommandLine command, GameEngine engine, TextWriter output)
    {
        int frames = command.Frames > 0 ? command.Frames : DEFAULT_FRAMES;
        var timer = new FrameTimer();
        for (int ran = 0; ran < frames && !engine.QuitRequested; ran++)
            timer.Run(engine);

        // a level asked for by number that could not be loaded is a failed run, not a quiet one
        bool levelFailed = command.Level is not null && MainController.instance is not { loadErrors.Count: 0 };
        engine.Shutdown();
        var report = new Dictionary<string, object>
        {
            ["scene"] = engine.Scenes.ActiveName,
        };
        if (levelFailed)
            report["error"] = $"level {command.Level} could not be loaded";
        timer.AddTo(report, engine);
        output.WriteLine(JsonSerializer.Serialize(report));
        return FinalSave.ExitCode(engine, levelFailed ? 1 : engine.ExitCode);
    }

    private static int RunAutoplay(CommandLine command, HeadlessPlatform platform, GameEngine engine, TextWriter output, CancellationToken stop)
    {
        var bot = new AutoPlayer(engine, platform.ScriptedInput, new BotSkill(command.Skill), command.Seed);
        var timer = new FrameTimer();

        // bounded by game time only: the same seed gives the same run however fast the machine is
        while (engine.Time.Time < command.Seconds && !engine.QuitRequested && bot.Result == BotResult.Playing)
        {
            if (stop.IsCancellationRequested)
            {
                engine.Shutdown();
                return 1;
            }

            bot.Tick();
            timer.Run(engine);
        }

        var result = bot.Result == BotResult.Playing ? BotResult.Timeout : bot.Result;
        var main = MainController.instance;
        var report = new Dictionary<string, object>
        {
            ["level"] = command.Level ?? 0,
            ["result"] = result.ToText(),
            ["score"] = ScoreNumber.instance?.Number ?? 0,
            ["stars"] = result == BotResult.Won ? main?.numStars ?? 0 : 0,
            ["shots"] = bot.Shots,
            ["matches"] = bot.Matches,
            ["swaps"] = bot.Swaps,
            ["skill"] = Math.Round(bot.Skill.Level, 3),
            ["seed"] = command.Seed,
        };
        timer.AddTo(report, engine);
        engine.Shutdown();
        output.WriteLine(JsonSerializer.Serialize(report));
        return FinalSave.ExitCode(engine, result == BotResult.Error ? 1 : engine.ExitCode);
    }
}
