/*
 * Checks the launch count, install date and played time that the framework root keeps in the
 * preference store. Each StartupRig built on the same TempFolder acts as one run of the app, with
 * its own wall clock, and StartDirect starts the root without a logo scene. Results are read from
 * KeltoManager's static methods, or through OnDisk, which opens a new store on the folder and so
 * sees only what has reached the file. Tests that need earlier data write and flush it through a
 * rig whose root is not started.
 */
using Beadfall.Engine.Time;
using Kelto.Core;

namespace Kelto.Tests.Core.Startup;

/// <summary>The framework root's figures: launches, the install date and the played time, over runs that share one data folder.</summary>
public sealed class KeltoManagerFiguresTests
{
    private static readonly DateTime _firstDay = new(2025, 3, 1, 9, 30, 0, DateTimeKind.Utc);

    [Fact]
    public void Each_start_counts_one_launch_at_once_and_the_first_writes_the_install_date_that_later_ones_keep()
    {
        using var folder = new TempFolder();
        for (int run = 1; run <= 3; run++)
        {
            // no run is shut down: one that ends on the consent notice, or is killed, has counted already
            var rig = new StartupRig(folder.Path, _firstDay.AddDays(run - 1));
            KeltoManager.StartDirect(rig.Engine, storeFigures: true);
            Assert.Equal(run, KeltoManager.GetNumAppLaunch());
            Assert.Equal(_firstDay, KeltoManager.GetInstallDate());
            // The third run's clock is two days past the first, so it expects 172800 seconds,
            // compared to three decimals.
            Assert.Equal(TimeSpan.FromDays(run - 1).TotalSeconds, KeltoManager.realtimeSinceInstall(), 3);
        }

        var (launches, installed) = StartupRig.OnDisk(folder.Path, s => (s.GetInt(KeltoManager.PlayerPrefNumAppLaunch), s.GetString(KeltoManager.PlayerPrefInstallDate)));
        Assert.Equal((3, "2025-03-01T09:30:00.0000000Z"), (launches, installed));

        // the keys stay readable in the file; the values do not
        string file = File.ReadAllText(Path.Combine(folder.Path, "settings.json"));
        Assert.Contains($"\"{KeltoManager.PlayerPrefInstallDate}\"", file, StringComparison.Ordinal);
        Assert.DoesNotContain("2025-03-01", file, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("yesterday", "not a date")]
    [InlineData("2031-01-01T00:00:00.0000000Z", "in the future")]
    public void A_stored_install_date_that_cannot_be_counted_from_is_set_to_now_once(string stored, string why)
    {
        using var folder = new TempFolder();
        var earlier = new StartupRig(folder.Path, _firstDay).Engine.FilePreferences;
        earlier.SetString(KeltoManager.PlayerPrefInstallDate, stored);
        Assert.True(earlier.Flush());

        var first = new StartupRig(folder.Path, _firstDay);
        KeltoManager.StartDirect(first.Engine, storeFigures: true);
        Assert.True(first.Lines.Contains($"the stored install date \"{stored}\" (KELTO_InstallDate) is {why}; it is set to now, 2025-03-01T09:30:00.0000000Z"));

        var second = new StartupRig(folder.Path, _firstDay.AddDays(2));
        KeltoManager.StartDirect(second.Engine, storeFigures: true);
        // Had the replacement date not been stored, this run would meet the bad text again, log
        // it, and report 3 March instead of 1 March.
        Assert.False(second.Lines.Contains("install date"));
        Assert.Equal(_firstDay, KeltoManager.GetInstallDate());
    }

    /// <summary>
    /// With 100 s already stored, 60 game seconds make 160; the last case spends 10 of its 60 real
    /// seconds with the game clock stopped, so 100 + 30 + 20 makes 150.
    /// </summary>
    [Theory]
    [InlineData("schedule", 160f)]
    [InlineData("pause", 160f)]
    [InlineData("focus lost", 160f)]
    [InlineData("quit", 160f)]
    [InlineData("game clock stopped for 10 s, then quit", 150f)]
    public void A_save_60_s_after_the_start_stores_the_earlier_time_plus_this_runs_game_seconds(string how, float stored)
    {
        using var folder = new TempFolder();
        var earlier = new StartupRig(folder.Path, _firstDay).Engine.FilePreferences;
        earlier.SetFloat(KeltoManager.PlayerPrefGameTime, 100f);
        Assert.True(earlier.Flush());

        var rig = new StartupRig(folder.Path, _firstDay);
        KeltoManager.StartDirect(rig.Engine, storeFigures: true);
        switch (how)
        {
            case "schedule":
                // The extra 0.05 s is three frames, enough for the save due at 60 s to run;
                // stopping short of it would leave the one from 50 s, which stores 150.
                rig.StepTo(60.05); // the root started on the first frame: its saves come at 20, 30, … 60 s after it
                break;
            case "pause":
                rig.StepTo(60);
                rig.Engine.NotifyPause(true);
                break;
            case "focus lost":
                rig.StepTo(60);
                rig.Engine.NotifyFocus(false);
                break;
            case "quit":
                rig.StepTo(60);
                rig.Engine.Shutdown();
                break;
            default:
                rig.StepTo(30);
                var ad = rig.Engine.Pause.Take("ad", PauseHold.TimeScale);
                // 600 frames are 10 s at 60 a second. They are counted in frames because StepTo
                // waits on the game clock and would never return while the hold stops it, which is
                // also why the release comes before the next StepTo.
                rig.Host.Step(600);
                ad.Release();
                rig.StepTo(50);
                rig.Engine.Shutdown();
                break;
        }

        Assert.Equal(stored, StartupRig.OnDisk(folder.Path, s => s.GetFloat(KeltoManager.PlayerPrefGameTime)), 0.1f);
    }

    [Fact]
    public void The_first_scheduled_save_comes_20_s_after_the_root_started_and_logs_what_was_stored()
    {
        using var folder = new TempFolder();
        var rig = new StartupRig(folder.Path, _firstDay);
        KeltoManager.StartDirect(rig.Engine, storeFigures: true);

        rig.StepTo(19.9);
        // The folder started empty, so a missing key shows that no played time has been saved yet.
        Assert.False(StartupRig.OnDisk(folder.Path, s => s.HasKey(KeltoManager.PlayerPrefGameTime)));
        rig.StepTo(20.05);
        Assert.Equal(20f, StartupRig.OnDisk(folder.Path, s => s.GetFloat(KeltoManager.PlayerPrefGameTime)), 0.05f);
        Assert.True(rig.Lines.Contains("KeltoManager playedTime : 20.0"));
    }
}
