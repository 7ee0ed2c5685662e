using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Storage;
using Beadfall.Engine.Time;
using Beadfall.Engine.UI;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Tests.Core.Startup;

/// <summary>
/// One run of the app on a headless host: a data folder that outlives the run (so several runs can
/// share it), a wall clock the test sets, the framework started, and the settings the test gives.
/// </summary>
internal sealed class StartupRig
{
    public const string FIRST_SCENE = "First";

    public const string LOGO_SCENE = "Logo";

    public const string SPLASH = "Splash";

    public StartupRig(string dataDirectory, DateTime now, KeltoSettings? settings = null)
    {
        Clock = new ManualWallClock(now);
        Host = new HeadlessHost(new EngineOptions { DataDirectory = dataDirectory, WallClock = Clock });
        Lines = new MemoryLogSink();
        Engine.Log.AddSink(Lines);
        KeltoSettings.Shared = settings ?? new KeltoSettings { sceneToLoad = FIRST_SCENE };
        KeltoFoundation.Start(Engine);
        Engine.Scenes.Add(new SceneDefinition(FIRST_SCENE, e => e.CreateObject("first-scene")));
        Engine.Scenes.SceneLoaded += (_, name) => FirstSceneLoads += name == FIRST_SCENE ? 1 : 0;
        MessageManager.main.AddObserver(KeltoManager.TRACK_BASE_MESSAGE, _ => HandOverPosts++);
    }

    /// <summary>How often the first scene has been loaded.</summary>
    public int FirstSceneLoads { get; private set; }

    /// <summary>How often the hand-over message went out on the bus.</summary>
    public int HandOverPosts { get; private set; }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public ManualWallClock Clock { get; }

    public MemoryLogSink Lines { get; }

    /// <summary>Registers a full-screen splash panel under <see cref="SPLASH"/>, a button all over it or no button at all.</summary>
    public void RegisterSplash(bool withButton) => KeltoRegistry.For(Engine).RegisterTemplate(SPLASH, new Template(SPLASH, e =>
    {
        var panel = e.CreateObject(SPLASH);
        panel.AddComponent<RectTransform>(r => r.Stretch());
        panel.AddComponent<Image>();
        if (withButton)
            panel.AddComponent<Button>();
        return panel;
    }));

    /// <summary>Opens a logo scene of a background image under a canvas, carrying the start-up component <paramref name="path"/> names.</summary>
    public Component OpenLogo(string path, FakeConsent? consent = null)
    {
        Component? startup = null;
        int index = Engine.Scenes.Add(new SceneDefinition(LOGO_SCENE, e =>
        {
            var canvas = UiFactory.Canvas(e, "LogoCanvas");
            var background = UiFactory.Element(canvas, "Background").SceneObject.AddComponent<Image>();
            var holder = e.CreateObject("Startup");
            startup = path == LogoSceneManager.NAME
                ? holder.AddComponent<LogoSceneManager>(m =>
                {
                    m.backgroundImage = background;
                    m.settings_Marlo = KeltoSettings.Shared;
                })
                : holder.AddComponent<LogoManager>(m =>
                {
                    m.backgroundImage = background;
                    m.consent = consent ?? new FakeConsent { IsReady = true };
                });
        }));
        Engine.Scenes.LoadNow(index);
        return startup!;
    }

    /// <summary>Steps until the game clock reads <paramref name="seconds"/> (at 60 frames a second).</summary>
    public void StepTo(double seconds)
    {
        while (Engine.Time.TimeAsDouble < seconds - 1e-6)
            Host.Step();
    }

    /// <summary>What a later run reads from the store's file in <paramref name="dataDirectory"/>.</summary>
    public static T OnDisk<T>(string dataDirectory, Func<FilePreferenceStore, T> read)
    {
        var store = new GameEngine(new HeadlessPlatform(), new EngineOptions { DataDirectory = dataDirectory }).FilePreferences;
        return read(store);
    }
}
