using Beadfall.App.Cli;
using Beadfall.App.Demo;
using Beadfall.App.Logging;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Time;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Settings;
using Beadfall.Game.Scenes;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Services;

namespace Beadfall.App.Hosting;

/// <summary>Builds an engine on a platform with the app's folders, logs and scenes; shared by the window and headless runs.</summary>
internal static class GameSetup
{
    /// <summary>
    /// Makes the engine of one run and loads its first scene. Its lines go to the console, or to
    /// <paramref name="console"/> instead when given (a game of a batch that runs on a thread). A
    /// window run hands over the settings file it opened and the player's settings read from it,
    /// which are applied before the first scene; a headless run reads no settings.
    /// </summary>
    public static GameEngine Create(IPlatform platform, CommandLine command, AppPaths paths, RollingFileLogSink? fileLog, ILogSink? console = null, PlayerSettingsAtStart? settings = null)
    {
        var engine = new GameEngine(platform, new EngineOptions
        {
            Seed = command.Seed,
            DataDirectory = paths.DataDirectory,
            ContentDirectory = paths.ContentDirectory,
            CacheDirectory = paths.CacheDirectory,
            WallClock = new SystemWallClock(),
            Settings = settings?.File,
            PlayerAtControls = !command.Headless && !command.Autoplay,
            Version = typeof(GameSetup).Assembly.GetName().Version?.ToString(3) ?? "0.1.0",
#if DEBUG
            IsDevelopmentBuild = true,
#endif
        });

        // the game's statics resolve to this engine for the rest of the run (see EngineContext)
        EngineContext.Use(engine);
        engine.Log.AddSink(console ?? new ConsoleLogSink(everythingToStandardError: platform is HeadlessPlatform));
        if (fileLog is not null)
            engine.Log.AddSink(fileLog);
        if (settings is not null)
            GameSettings.ApplyAtStart(engine, settings.Read);
        if (command.Mute)
            engine.Audio.MasterVolume = 0f;
        if (!Directory.Exists(paths.ContentDirectory))
            engine.Log.Warning($"App >> content folder {paths.ContentDirectory} does not exist; levels and fonts are missing");

        // a headless run is a bot's game or a content tool's: it shows no ad, notice or prompt, so it keeps the
        // framework's defaults instead of spending a third of a second reading the settings
        if (platform is HeadlessPlatform)
            KeltoSettings.Shared = new KeltoSettings();

        // the language of the run: --language, else the player's choice, else the locale; a headless run
        // (a bot's or a tool's) follows no locale, so its texts and figures never depend on the machine
        LanguageChoice.Configure(engine, command.Language, platform is HeadlessPlatform ? null : Environment.GetEnvironmentVariable);

        // the framework's dispatcher, texts, input block and toast are there before any scene asks for them
        KeltoFoundation.Start(engine);
        command.ApplyConsentOptions(ConsentStart.For(engine));

        // the game's build list comes first, so the map and the level scene keep the numbers the dialogs load;
        // the dev scenes go after it
        int first = GameScenes.Register(engine);
        if (command.Level is int level)
            first = GameScenes.PlayLevel(engine, level);
        else if (command.Gallery)
            first = engine.Scenes.Add(GalleryScene.Definition);
        else if (command.Demo)
            first = engine.Scenes.Add(EngineDemoScene.Definition);
        else if (command.FrameworkDemo)
            first = engine.Scenes.Add(FrameworkDemoScene.Definition);
        else if (command.Headless)
            first = SceneNames.HOME_SCENE;

        // a start that skips the logo scene is never held up by the update check or the consent notice: the
        // framework root is made at once, consent stays undecided, and a bot's run keeps its figures in memory
        if (IsDirectStart(command))
            KeltoManager.StartDirect(engine, storeFigures: engine.Options.PlayerAtControls);
        engine.Scenes.LoadNow(first);
        return engine;
    }

    /// <summary>Whether the run skips the logo scene: a level asked for by number, a bot, a headless run or a developer's scene.</summary>
    public static bool IsDirectStart(CommandLine command) =>
        command.Level is not null || command.Headless || command.Autoplay || command.Gallery || command.Demo || command.FrameworkDemo;
}
