using System.Diagnostics;
using Beadfall.App.Cli;
using Beadfall.App.Logging;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Raylib;
using Beadfall.Engine.Time;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Hosting;

/// <summary>Opens the window and runs the frame loop until the window closes, the game quits, or the frame count is reached.</summary>
internal static class WindowRunner
{
    public static int Run(CommandLine command, AppPaths paths)
    {
        var sinceStart = Stopwatch.StartNew();
        var platform = RaylibPlatform.TryCreate(new RaylibOptions
        {
            ContentDirectory = paths.ContentDirectory,
            RenderWidth = command.Sharp ? 1080 : 540,
            RenderHeight = command.Sharp ? 1920 : 960,
            Fullscreen = command.Fullscreen,
            Title = "Beadfall",
        }, out string error);
        if (platform is null)
        {
            Console.Error.WriteLine($"beadfall: {error}");
            return 3;
        }

        using var fileLog = new RollingFileLogSink(paths.LogDirectory, new SystemWallClock());
        using (platform)
        {
            // with --autoplay the bot's pointer joins the mouse on the engine's own input path
            var autoplay = command.Autoplay ? new AutoplayPlatform(platform) : null;
            var engine = GameSetup.Create((IPlatform?)autoplay ?? platform, command, paths, fileLog);
            var bot = autoplay is null ? null : new AutoPlayer(engine, autoplay.AutoplayInput.Bot, new BotSkill(command.Skill), command.Seed);
            int frames = 0;
            while (!platform.WindowShouldClose && !engine.QuitRequested)
            {
                platform.ReportHostEvents(engine);
                bot?.Tick();
                engine.RunFrame();
                frames++;
                if (frames == 1)
                    engine.Log.Info($"App >> first frame drawn {sinceStart.Elapsed.TotalMilliseconds:0} ms after start");
                if (command.Frames > 0 && frames >= command.Frames)
                    break;
            }

            int exitCode = engine.ExitCode;
            if (command.ScreenshotPath is not null)
            {
                if (platform.SaveScreenshot(command.ScreenshotPath, out string shotError))
                {
                    engine.Log.Info($"App >> screenshot written to {command.ScreenshotPath}");
                }
                else
                {
                    engine.Log.Error($"App >> screenshot failed: {shotError}");
                    exitCode = 1;
                }
            }

            engine.Shutdown();
            return FinalSave.ExitCode(engine, exitCode);
        }
    }
}
