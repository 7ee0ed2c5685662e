using Beadfall.Engine.Core;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Storage;

namespace Beadfall.App.Hosting;

/// <summary>
/// Remembers the window between runs in the "window" section of the settings file. Shown the window
/// once a frame, it writes a move, a resize or a full-screen change once the window has held still
/// for <see cref="SETTLE_FRAMES"/> frames (a drag is not written at every step), and whatever is
/// left at <see cref="Save"/>, which the host calls when the window closes. In full screen and
/// while minimised the size and place say nothing of the window, so the last windowed ones are kept.
/// </summary>
internal sealed class WindowStateKeeper
{
    /// <summary>About half a second at the target frame rate.</summary>
    public const int SETTLE_FRAMES = 30;

    /// <summary>Frames between tries after a write failed: about ten seconds.</summary>
    public const int RETRY_FRAMES = 600;

    private readonly SettingsFile _settings;
    private WindowState _window;
    private WindowState _saved;
    private int _stillFrames;

    /// <summary><paramref name="opened"/> is the window as it opened: it needs no writing until it changes.</summary>
    public WindowStateKeeper(SettingsFile settings, WindowState opened)
    {
        _settings = settings;
        _window = opened;
        _saved = opened;
    }

    /// <summary>The window as it is remembered now, written or not.</summary>
    public WindowState Window => _window;

    /// <summary>
    /// Reads the remembered window from the settings; a section that is there but bad is logged with
    /// the file and the field, and gives null (the window is then fitted to the monitor). The section
    /// stays in the file until the window changes, and the file's other sections are never touched.
    /// </summary>
    public static WindowState? Remembered(SettingsFile settings, Log log)
    {
        var state = WindowState.FromSection(settings.Section(WindowState.SECTION), out string? problem);
        if (problem is not null)
            log.Warning($"Settings >> '{settings.FilePath}': {problem}; the window is fitted to the monitor instead");
        return state;
    }

    /// <summary>Called once a frame with the window as the backend reports it.</summary>
    public void Observe(WindowState now, bool minimised)
    {
        if (minimised || now.Width <= 0 || now.Height <= 0)
            return;
        var next = now.Fullscreen ? _window with { Fullscreen = true } : now;
        if (next != _window)
        {
            _window = next;
            _stillFrames = 0;
            return;
        }

        if (_window != _saved && ++_stillFrames >= SETTLE_FRAMES)
            Save();
    }

    /// <summary>Writes the window if it changed since the last write; a failure is logged by the file and tried again later.</summary>
    public void Save()
    {
        if (_window == _saved)
            return;
        _settings.SetSection(WindowState.SECTION, _window.ToSection(_settings.Section(WindowState.SECTION)));
        if (_settings.Save())
        {
            _saved = _window;
            _stillFrames = 0;
        }
        else
        {
            _stillFrames = SETTLE_FRAMES - RETRY_FRAMES; // a failing disk is not asked, and logged, twice a second
        }
    }
}
