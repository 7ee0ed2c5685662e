using Beadfall.Engine.Animation;
using Beadfall.Engine.Audio;
using Beadfall.Engine.Content;
using Beadfall.Engine.Input;
using Beadfall.Engine.Net;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Routines;
using Beadfall.Engine.Storage;
using Beadfall.Engine.Time;
using Beadfall.Engine.Tweening;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Core;

/// <summary>
/// One running engine: the scene graph, the frame loop and every engine service. Nothing is
/// global, so several engines (for example two headless games in one test) can run side by side.
/// </summary>
public sealed partial class GameEngine
{
    public GameEngine(IPlatform platform, EngineOptions? options = null)
    {
        Platform = platform;
        Options = options ?? new EngineOptions();
        Random = new GameRandom(Options.Seed);
        WallClock = Options.WallClock;
        App = new AppInfo(this, Options);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Physics = new TriggerWorld(this);
        Tweens = new TweenManager(this);
        Animation = new AnimationSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this, platform.Audio);
        Pause = new PauseOwner(Time, Audio, Log);
        Prefs = new PreferenceStore(Log, Options.DataDirectory is null ? null : Path.Combine(Options.DataDirectory, "prefs.json"));
        Settings = Options.Settings ?? (Options.DataDirectory is null
            ? SettingsFile.InMemory(Log)
            : new SettingsFile(Path.Combine(Options.DataDirectory, SettingsFile.FILE_NAME), Log));
        FilePreferences = new FilePreferenceStore(Settings, Log);
        Resources = new ResourceStore(Log, Options.ContentDirectory);
        Cache = new DiskCache(Options.CacheDirectory, Log);
        Web = new WebClient(this);
    }

    public IPlatform Platform { get; }

    public EngineOptions Options { get; }

    public Log Log { get; } = new();

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Hands each press of the back key to one owner, top-most first.</summary>
    public BackKeyRouter Back { get; } = new();

    public GameRandom Random { get; }

    public IWallClock WallClock { get; }

    public AppInfo App { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public TriggerWorld Physics { get; }

    public TweenManager Tweens { get; }

    public AnimationSystem Animation { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>The one owner of the time scale's and the audio's pause: holders take and release tokens.</summary>
    public PauseOwner Pause { get; }

    /// <summary>The engine's persistent key-value store of ints, floats and strings.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>The player's settings, one section per owner; read on first use, written atomically by <see cref="SettingsFile.Save"/>.</summary>
    public SettingsFile Settings { get; }

    /// <summary>
    /// The framework's own store of strings, ints, floats and bools, kept in the settings file apart from
    /// the game's progress (<see cref="Prefs"/>); written only when flushed. Kept in memory when the
    /// engine has no data folder.
    /// </summary>
    public FilePreferenceStore FilePreferences { get; }

    public ResourceStore Resources { get; }

    /// <summary>The disk cache of painted images and rendered sound (keeps nothing without a cache folder).</summary>
    public DiskCache Cache { get; }

    public WebClient Web { get; }

    /// <summary>This engine's values of the engine-scoped statics (<see cref="EngineLocal{T}"/>).</summary>
    internal EngineSlots Slots { get; } = new();

    /// <summary>The camera that world drawing and pointer conversion use: the first live camera tagged "MainCamera", else the first live camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in _cameras)
            {
                if (!camera.IsLive)
                    continue;
                if (camera.SceneObject.Tag == Camera.MAIN_CAMERA_TAG)
                    return camera;
                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>Asks the host to end the loop after this frame with the given exit code.</summary>
    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>Opens a URL through the desktop when its scheme is allowed; refusals are logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out var reason))
        {
            Log.Warning($"OpenURL >> refused '{url}': {reason}");
            return false;
        }

        return Platform.UrlOpener.Open(uri);
    }
}
