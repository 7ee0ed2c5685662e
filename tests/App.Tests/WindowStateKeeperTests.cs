/*
 * Checks when WindowStateKeeper writes the window's size and place to the settings file, and what
 * it refuses to write. Hold and Observe play the part of the frame loop, one call per frame, so
 * settling and retrying are counted in frames and no real time passes. OnDisk then reads the file
 * back, while _lines collects what was logged. xUnit builds a new instance for each test, so every
 * test has its own folder and log.
 */
using Beadfall.App.Hosting;
using Beadfall.Engine.Core;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Storage;

namespace Beadfall.App.Tests;

public sealed class WindowStateKeeperTests : IDisposable
{
    private static readonly WindowState _opened = new(378, 672, 494, 44, false);
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public WindowStateKeeperTests() => _log.AddSink(_lines);

    private string SettingsPath => Path.Combine(_folder.Path, SettingsFile.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A new SettingsFile is made on each call, so the result comes from the file and not from what
    /// the keeper's own instance holds in memory. It is null while no file has been written.
    /// </summary>
    private WindowState? OnDisk() =>
        File.Exists(SettingsPath) ? WindowState.FromSection(new SettingsFile(SettingsPath, _log).Section(WindowState.SECTION), out _) : null;

    private static void Hold(WindowStateKeeper keeper, WindowState window, int frames, bool minimised = false)
    {
        for (int i = 0; i < frames; i++)
            keeper.Observe(window, minimised);
    }

    [Fact]
    public void A_move_is_written_once_the_window_has_held_still_and_not_during_the_drag()
    {
        var keeper = new WindowStateKeeper(new SettingsFile(SettingsPath, _log), _opened);
        Hold(keeper, _opened, 100);
        Assert.False(File.Exists(SettingsPath)); // the window as it opened needs no writing

        // Sixty different positions, from 400 down to 105, one per frame, so the window never
        // holds still.
        for (int x = 400; x > 100; x -= 5)
            keeper.Observe(_opened with { X = x }, minimised: false);
        var dropped = _opened with { X = 100, Width = 360, Height = 640 };
        // The first of these frames still counts as a change, so SETTLE_FRAMES calls are one short
        // of settled and the next Observe writes.
        Hold(keeper, dropped, WindowStateKeeper.SETTLE_FRAMES);
        Assert.False(File.Exists(SettingsPath));

        keeper.Observe(dropped, minimised: false);
        Assert.Equal(dropped, OnDisk());
    }

    [Fact]
    public void Full_screen_and_minimised_keep_the_windowed_size_and_place()
    {
        var keeper = new WindowStateKeeper(new SettingsFile(SettingsPath, _log), _opened);

        // Neither a window of zero size nor a minimised one is a state worth remembering, however
        // long it holds.
        Hold(keeper, new WindowState(0, 0, 0, 0, false), 100);
        Hold(keeper, new WindowState(1366, 768, 0, 0, false), 100, minimised: true);
        Assert.False(File.Exists(SettingsPath));

        Hold(keeper, new WindowState(1366, 768, 0, 0, Fullscreen: true), 100);
        // Only the flag is taken from the full-screen state; storing 1366 by 768 at 0, 0 would
        // lose the size to return to.
        Assert.Equal(_opened with { Fullscreen = true }, OnDisk());

        Hold(keeper, _opened, 100);
        Assert.Equal(_opened, OnDisk());
    }

    [Fact]
    public void Closing_writes_a_change_that_has_not_settled()
    {
        var keeper = new WindowStateKeeper(new SettingsFile(SettingsPath, _log), _opened);
        // A single frame is too few to settle, so the write can only come from Save.
        keeper.Observe(_opened with { Y = 10 }, minimised: false);

        keeper.Save();

        Assert.Equal(_opened with { Y = 10 }, OnDisk());
    }

    [Fact]
    public void A_bad_remembered_window_is_logged_with_the_file_and_field_and_the_rest_of_the_file_survives()
    {
        // The width is out of range, while "maximised" and the audio section are extra content
        // that a later write must carry over.
        File.WriteAllText(SettingsPath, """
            {"window": {"width": 0, "height": 640, "x": 1, "y": 2, "fullscreen": false, "maximised": true},
             "audio": {"music": 0.25}}
            """);
        var settings = new SettingsFile(SettingsPath, _log);

        Assert.Null(WindowStateKeeper.Remembered(settings, _log));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal($"Settings >> '{SettingsPath}': window.width is 0, outside 64 to 16384; the window is fitted to the monitor instead", line.Message);

        // The keeper gets the same SettingsFile that held the bad window, so its write has to
        // replace the bad fields and keep the others.
        var keeper = new WindowStateKeeper(settings, _opened);
        keeper.Observe(_opened with { X = 7 }, minimised: false);
        keeper.Save();

        var file = new SettingsFile(SettingsPath, _log);
        Assert.Equal(0.25, (double)file.Section("audio")!["music"]!);
        Assert.True((bool)file.Section(WindowState.SECTION)!["maximised"]!);
        Assert.Equal(_opened with { X = 7 }, WindowStateKeeper.Remembered(file, _log));
    }

    [Fact]
    public void A_failing_write_is_tried_again_after_a_pause_not_every_frame()
    {
        string blocker = Path.Combine(_folder.Path, "blocker");
        // A regular file stands where a directory is needed, so each attempt to write below it
        // fails.
        File.WriteAllText(blocker, "a file where the data folder should be");
        var settings = new SettingsFile(Path.Combine(blocker, SettingsFile.FILE_NAME), _log);
        var keeper = new WindowStateKeeper(settings, _opened);

        // The window stays changed and unsaved throughout. The first stretch may log one error and
        // the next RETRY_FRAMES just one more, where a try on each frame would log an error every
        // time.
        Hold(keeper, _opened with { X = 7 }, WindowStateKeeper.RETRY_FRAMES + 1);
        Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);

        Hold(keeper, _opened with { X = 7 }, WindowStateKeeper.RETRY_FRAMES);
        Assert.Equal(2, _lines.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
