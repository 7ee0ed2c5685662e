using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// The window backend: a resizable raylib window, its input, its audio device and the renderer
/// that letterboxes the design frame into it. The host loop calls <see cref="ReportHostEvents"/>
/// then <see cref="GameEngine.RunFrame"/> each frame until <see cref="WindowShouldClose"/>.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private readonly BackendLog _log;
    private readonly RaylibInput _input;
    private readonly IAudioDevice _audio;
    private readonly RaylibRenderer _renderer;
    private bool _focused = true;
    private bool _minimised;
    private bool _disposed;
    private readonly float _fixedDelta;

    // the renderer opens at the size the plan chose; the display switches between the sizes the caller asked for
    private RaylibPlatform(RaylibOptions options, RaylibOptions asked, BackendLog log, FontCache.Pending fonts)
    {
        _log = log;
        _fixedDelta = options.FixedFrameDelta;
        _renderer = new RaylibRenderer(options, log, fonts);
        _input = new RaylibInput(_renderer, 1080, 1920);
        _audio = options.AudioOnDemand && options.Audio
            ? new OnDemandAudioDevice(() => new RaylibAudioDevice(log, options.ContentDirectory, open: true))
            : new RaylibAudioDevice(log, options.ContentDirectory, options.Audio);
        UrlOpener = new DesktopUrlOpener(log);
        Display = new RaylibDisplay(_renderer, asked);
    }

    public IInputSource Input => _input;

    public IAudioDevice Audio => _audio;

    public IRenderBackend Renderer => _renderer;

    public IUrlOpener UrlOpener { get; }

    public IDisplayControl Display { get; }

    public int ScreenWidth => GetScreenWidth();

    public int ScreenHeight => GetScreenHeight();

    /// <summary>The user asked to close the window (Escape does not count: it is the game's back key).</summary>
    public bool WindowShouldClose => Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>
    /// Opens the window, or refuses with a reason (starting "no display: " when there is no
    /// desktop to open it on). The display is checked before any raylib call, because raylib
    /// crashes the process when there is none.
    /// </summary>
    public static RaylibPlatform? TryCreate(RaylibOptions options, out string error)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            error = problem;
            return null;
        }

        if (options.WindowWidth <= 0 || options.WindowHeight <= 0 || options.RenderWidth <= 0 || options.RenderHeight <= 0)
        {
            error = $"window {options.WindowWidth}×{options.WindowHeight} with render texture {options.RenderWidth}×{options.RenderHeight}: sizes must be positive";
            return null;
        }

        var log = new BackendLog();
        RaylibTraceLog.Install(log);
        SetTraceLogLevel(TraceLogLevel.Warning);
        var fonts = FontCache.Start(options.ContentDirectory); // rasterised while the window opens

        // the window opens hidden: the monitors are known only once raylib is up, and the window
        // shows itself at its planned size and place with its first frame in it
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!IsWindowReady())
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? string.Empty;
            error = $"no display: the window could not be opened on '{display}'" + (log.LastMessage is { } why ? $" ({why})" : string.Empty);
            fonts.Discard();
            return null;
        }

        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.TargetFps);
        var asked = options;
        WindowPlan? plan = null;
        if (options.Plan is not null)
        {
            var (monitors, current) = WindowPlacement.Monitors();
            plan = options.Plan(monitors, current);
            WindowPlacement.Apply(plan);
            if (plan.Sharp)
                options = options with { RenderWidth = options.SharpRenderWidth, RenderHeight = options.SharpRenderHeight };
        }

        if (options.Icon is not null)
            WindowPlacement.SetIcon(options.Icon);
        if (options.Fullscreen || plan is { Fullscreen: true })
            ToggleBorderlessWindowed();
        error = string.Empty;
        var platform = new RaylibPlatform(options, asked, log, fonts) { Plan = plan };

        // the window stays hidden until the first frame is drawn into it, so it never shows blank
        platform._renderer.FirstFrameDrawn = () => ClearWindowState(ConfigFlags.HiddenWindow);
        return platform;
    }

    /// <summary>What the options' plan decided when the window opened, or null when there was none.</summary>
    public WindowPlan? Plan { get; private init; }

    /// <summary>The size of the render texture the frame is drawn into (the sharp size when the plan chose it).</summary>
    public (int Width, int Height) RenderSize => (_renderer.TargetWidth, _renderer.TargetHeight);

    /// <summary>The window's size and place now, and whether it is in full screen; read once per frame to remember it.</summary>
    public WindowState Window => WindowPlacement.Current();

    /// <summary>The window is minimised (its size then says nothing).</summary>
    public bool Minimised => _minimised;

    public float NextFrameDelta() => _fixedDelta > 0f ? _fixedDelta : GetFrameTime();

    /// <summary>
    /// Called once per frame before <see cref="GameEngine.RunFrame"/>: hands the backend's log
    /// lines to the engine, toggles full screen on F11, and reports focus and minimise changes
    /// (edges only) as focus and pause notices.
    /// </summary>
    public void ReportHostEvents(GameEngine engine)
    {
        _log.Attach(engine.Log);
        _input.DesignWidth = engine.App.DesignWidth;
        _input.DesignHeight = engine.App.DesignHeight;
        if (IsKeyPressed(KeyboardKey.F11))
            Display.SetFullscreen(!Display.IsFullscreen);

        bool focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            engine.NotifyFocus(focused);
        }

        bool minimised = IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            engine.NotifyPause(minimised);
        }
    }

    /// <summary>Writes the last drawn frame as a PNG at the render-texture size, creating the folder if needed.</summary>
    public bool SaveScreenshot(string path, out string error)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"screenshot '{path}': the folder could not be made: {e.Message}";
            return false;
        }

        if (_renderer.SaveTarget(path, out error))
            return true;
        error = $"screenshot '{path}': {error}";
        return false;
    }

    /// <summary>Frees the GPU resources, closes the audio device and the window; safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        (_audio as IDisposable)?.Dispose();
        _renderer.Dispose();
        CloseWindow();
    }
}
