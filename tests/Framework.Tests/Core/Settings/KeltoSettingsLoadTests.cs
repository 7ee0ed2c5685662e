/*
 * Checks how KeltoSettings.For reads, keeps, migrates and reports the settings of an engine. A
 * test writes MarloSettings.json into a temporary content folder, or leaves it out, and then makes
 * an engine with Host, whose log lines end up in _lines. The constructor creates the folder and
 * Dispose removes it around each test. The last test needs no file: it calls Require with settings
 * and a log made in code.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core.Settings;

namespace Kelto.Tests.Core.Settings;

public sealed class KeltoSettingsLoadTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "kelto-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();

    public KeltoSettingsLoadTests() => Directory.CreateDirectory(Path.Combine(_content, "settings"));

    public void Dispose() => Directory.Delete(_content, recursive: true);

    /// <summary>
    /// Each call gives a new engine on the same content folder. The sink goes in before the first
    /// call of For, since that call reads the file and logs its problems.
    /// </summary>
    private HeadlessHost Host()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1, ContentDirectory = _content });
        host.Engine.Log.AddSink(_lines);
        return host;
    }

    private void Write(string json) => File.WriteAllText(Path.Combine(_content, "settings", "MarloSettings.json"), json);

    [Fact]
    public void The_settings_are_read_once_per_engine_and_migrated_at_that_read()
    {
        Write("""{ "videoRewardAmount": 10, "Ironsource_AppKeyAndroid": "legacy-key" }""");
        var host = Host();

        var first = KeltoSettings.For(host.Engine);
        // The file changes after the first read, so a second read for the same engine would give
        // 99 and another object.
        Write("""{ "videoRewardAmount": 99 }""");

        Assert.Same(first, KeltoSettings.For(host.Engine));
        Assert.Equal(10, first.videoRewardAmount);
        Assert.Equal("legacy-key", first.IronsourceSettings!.Ironsource_AppKeyAndroid);
        Assert.Equal(string.Empty, first.Ironsource_AppKeyAndroid);
        // A new engine has nothing kept yet and reads the file as it is now.
        Assert.Equal(99, KeltoSettings.For(Host().Engine).videoRewardAmount);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_one_warning()
    {
        var host = Host();

        var settings = KeltoSettings.For(host.Engine);
        // The second call must not warn again, which the single line below confirms.
        KeltoSettings.For(host.Engine);

        Assert.True(settings.enableInterstitial);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("KeltoSettings >> no settings \"MarloSettings\" (content/settings/MarloSettings.json); every service runs on its defaults", line.Message);
    }

    [Fact]
    public void A_bad_field_is_logged_once_as_an_error_naming_the_file_and_the_field()
    {
        Write("""{ "videoRewardAmount": 10, "rateSettings": { "afterNumLaunches": "ten" } }""");
        var host = Host();
        host.ExpectErrors();

        var settings = KeltoSettings.For(host.Engine);

        Assert.Equal(10, settings.videoRewardAmount);
        // This 10 is the field's default in place of "ten", while the 10 above comes from the
        // file.
        Assert.Equal(10, settings.rateSettings!.afterNumLaunches);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("KeltoSettings >> content/settings/MarloSettings.json: rateSettings.afterNumLaunches: expected a whole number; the default is used", line.Message);
    }

    [Fact]
    public void A_service_whose_record_is_missing_logs_one_line_and_turns_itself_off()
    {
        var log = new Log();
        log.AddSink(_lines);
        var settings = new KeltoSettings { bonusRateSettings = new BonusRateSettings() };

        Assert.True(KeltoSettings.Require(settings.bonusRateSettings, "BonusRateManager", log));
        Assert.Empty(_lines.Lines);
        // The record is null here, so the answer is false and the one warning is written; the
        // record that was present gave true without a line.
        Assert.False(KeltoSettings.Require(settings.rateSettings, "RateManager", log));

        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("RateManager >> the settings \"MarloSettings\" hold no RateSettings record; RateManager is off", line.Message);
    }
}
