/*
 * Checks that a preferences store belongs to one engine and that a damaged section comes back from
 * the backup file. The static FilePrefs calls act on the engine made current by
 * EngineContext.Enter, while the engine's own FilePreferences property reaches the same store
 * without a context, and the tests cross-check one route with the other. The second test works on
 * a real settings.json in a temporary folder, which several hosts open in turn.
 */
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Tests.Core;

public sealed class FilePrefsTests
{
    [Fact]
    public void Each_engine_has_its_own_store_and_its_own_security_mode()
    {
        var first = new HeadlessHost().Engine;
        var second = new HeadlessHost().Engine;

        using (EngineContext.Enter(first))
        {
            FilePrefs.UseSettings(new KeltoSettings { encryptedPreferences = false });
            FilePrefs.SetInt("KELTO_numAppLaunch", 3);
        }

        // This engine was given no settings, so it has to show the obscuring default and must not
        // see the 3 stored above.
        using (EngineContext.Enter(second))
        {
            Assert.True(FilePrefs.ObscureValues);
            Assert.False(FilePrefs.HasKey("KELTO_numAppLaunch"));
            FilePrefs.SetInt("KELTO_numAppLaunch", 7);
        }

        using (EngineContext.Enter(first))
        {
            Assert.False(FilePrefs.ObscureValues);
            Assert.Equal(3, FilePrefs.GetInt("KELTO_numAppLaunch"));
            Assert.True(FilePrefs.Flush());
        }

        Assert.Equal(7, second.FilePreferences.GetInt("KELTO_numAppLaunch"));
    }

    [Fact]
    public void A_damaged_section_is_recovered_at_start_before_another_owner_of_the_file_saves_over_its_backup()
    {
        string folder = Path.Combine(Path.GetTempPath(), "kelto-prefs-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "settings.json");
        try
        {
            var options = new EngineOptions { DataDirectory = folder };
            var earlier = new HeadlessHost(options).Engine.FilePreferences;
            earlier.SetBool("consent", true);
            Assert.True(earlier.Flush());
            earlier.SetInt("launches", 2);
            Assert.True(earlier.Flush()); // the file before, with the consent, is now the backup

            // the section is damaged so that not one entry reads, in a file that is still good JSON
            var root = JsonNode.Parse(File.ReadAllText(file))!;
            root["preferences"]!["version"] = 9;
            File.WriteAllText(file, root.ToJsonString());

            var host = new HeadlessHost(options);
            // Has to precede the save below: that save turns the damaged file into the backup, and
            // the consent would then be gone from both files.
            host.ExpectErrors();
            using (EngineContext.Enter(host.Engine))
                FilePrefs.UseSettings(new KeltoSettings());

            // the player changes a volume before any service has read the store: the settings file is written
            host.Engine.Settings.SetSection("audio", new JsonObject { ["musicVolume"] = 0.5 });
            Assert.True(host.Engine.Settings.Save());

            // One more host reads the folder afresh, so the answer comes from disk and not from
            // memory.
            Assert.True(new HeadlessHost(options).Engine.FilePreferences.GetBool("consent"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
