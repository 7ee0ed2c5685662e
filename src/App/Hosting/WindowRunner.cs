using System.Diagnostics;
using Beadfall.App.Cli;
using Beadfall.App.Logging;
using Beadfall.Engine.Core;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Raylib;
using Beadfall.Engine.Storage;
using Beadfall.Engine.Time;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Audio;
using Beadfall.Game.Meta.Settings;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Hosting;

/// <summary>Opens the window and runs the frame loop until the window closes, the game quits, or the frame count is reached.</summary>
internal static class WindowRunner
{
    public static int Run(CommandLine command, AppPaths paths)
    {
        var sinceStart = Stopwatch.StartNew();
        SettingsWarmUp.Begin(paths.ContentDirectory);

        // the window is planned before the engine exists: what the settings say goes to the engine's log once it does
        var startLog = new Log();
        var held = new MemoryLogSink();
        startLog.AddSink(held);
        var settings = new SettingsFile(Path.Combine(paths.DataDirectory, SettingsFile.FILE_NAME), startLog);
        var remembered = WindowStateKeeper.Remembered(settings, startLog);
        var player = PlayerSettings.Read(settings, startLog);
        var platform = RaylibPlatform.TryCreate(new RaylibOptions
        {
            ContentDirectory = paths.ContentDirectory,
            RenderWidth = 540,
            RenderHeight = 960,

            // a size the player picked or forced is theirs: quality levels never change it
            SizeChosenByPlayer = command.Sharp || player.Sharp is not null,
            Plan = (monitors, current) =>
            {
                // --sharp wins, then the player's choice; until they make one, the monitor's work area decides
                var plan = WindowFit.Plan(monitors, current, remembered, 540, 960);
                return plan with { Sharp = command.Sharp || (player.Sharp ?? plan.Sharp) };
            },
            Icon = GameIcon.Paint(WINDOW_ICON_SIZE),
            Fullscreen = command.Fullscreen,
            Title = "Beadfall",
            TargetFps = command.Fps,
            AudioOnDemand = command.Mute,

            // a screenshot run steps the same time every frame, so its frame is the same picture on every
            // run; slowed frames are there to be measured, so they step the time they take
            FixedFrameDelta = command.ScreenshotPath is null || command.SlowFramesMs > 0 ? 0f : SCREENSHOT_FRAME_SECONDS,
        }, out string error);
        if (platform is null)
        {
            foreach (var (level, message) in held.Lines)
                new ConsoleLogSink().Write(level, message);
            Console.Error.WriteLine($"beadfall: {error}");
            return 3;
        }

        using var fileLog = new RollingFileLogSink(paths.LogDirectory, new SystemWallClock());
        using (platform)
        {
            // with --autoplay the bot's pointer joins the mouse on the engine's own input path
            var autoplay = command.Autoplay ? new AutoplayPlatform(platform) : null;
            var engine = GameSetup.Create((IPlatform?)autoplay ?? platform, command, paths, fileLog, settings: new PlayerSettingsAtStart(settings, player));
            startLog.RemoveSink(held);
            foreach (var (level, message) in held.Lines)
                engine.Log.Write(level, message);
            startLog.AddSink(new ForwardLogSink(engine.Log));
            LogWindow(engine.Log, platform);
            var quality = WindowQuality.Start(engine, command);

            var keeper = new WindowStateKeeper(settings, OpenedWindow(platform));
            var bot = autoplay is null ? null : new AutoPlayer(engine, autoplay.AutoplayInput.Bot, new BotSkill(command.Skill), command.Seed);
            var stats = command.FrameStats ? new WindowFrameStats(() => new SystemWallClock().UtcNow) : null;
            int frames = 0;
            bool soundPrepared = false;
            using var termination = TerminationSignal.Listen();
            try
            {
                while (!platform.WindowShouldClose && !engine.QuitRequested && termination.Received is null)
                {
                    platform.ReportHostEvents(engine);

                    // sound is made ahead only for a device that is there: at once, or once a muted start opens it
                    if (!soundPrepared && engine.Audio.Device.IsAvailable)
                    {
                        soundPrepared = true;
                        _ = SoundPreparation.Begin(engine.Cache, startsInLevel: command.Level is not null, engine.Log);
                    }

                    keeper.Observe(platform.Window, platform.Minimised);
                    bot?.Tick();
                    engine.RunFrame();
                    quality.FrameEnded();
                    frames++;
                    stats?.FramePresented();
                    if (frames == 1)
                        engine.Log.Info($"App >> first frame drawn {sinceStart.Elapsed.TotalMilliseconds:0} ms after start");
                    if (command.Frames > 0 && frames >= command.Frames)
                        break;
                }
            }
            finally
            {
                // however the loop ended, the window's last size and place are kept
                keeper.Save();
            }

            if (termination.Received is { } signal)
                engine.Log.Info($"App >> {signal} received; the run ends as a closed window does");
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
            if (stats is not null)
                Console.Out.WriteLine(stats.ToJson());
            return FinalSave.ExitCode(engine, exitCode);
        }
    }

    private const float SCREENSHOT_FRAME_SECONDS = 1f / 60f;

    /// <summary>The window icon's size: large enough for a desktop's task switcher, small enough to paint at once.</summary>
    private const int WINDOW_ICON_SIZE = 64;

    private static void LogWindow(Log log, RaylibPlatform platform)
    {
        if (platform.Plan is not { } plan)
            return;
        var (renderWidth, renderHeight) = platform.RenderSize;
        if (plan.Note is not null)
            log.Info($"App >> window: {plan.Note}");
        string place = plan is { X: int x, Y: int y } ? $" at {x}, {y}" : string.Empty;
        log.Info($"App >> window {plan.Width}×{plan.Height}{place}{(plan.Fullscreen ? ", full screen" : string.Empty)}; frame drawn at {renderWidth}×{renderHeight}");
    }

    // in full screen the window's size is the monitor's; the windowed size and place are the plan's
    private static WindowState OpenedWindow(RaylibPlatform platform)
    {
        var now = platform.Window;
        if (!now.Fullscreen || platform.Plan is not { } plan)
            return now;
        return new WindowState(plan.Width, plan.Height, plan.X ?? now.X, plan.Y ?? now.Y, Fullscreen: true);
    }
}
