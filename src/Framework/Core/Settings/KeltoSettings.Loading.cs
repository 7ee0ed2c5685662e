using Beadfall.Engine.Core;

namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
    /// <summary>
    /// Called once per engine, by the first read of <see cref="Shared"/>: reads
    /// <see cref="RESOURCE_NAME"/> from the engine's content folder and moves its legacy keys into
    /// their records. A missing file gives the defaults and one warning. A bad file keeps every
    /// value that reads and passes its check; each bad one is logged as an error naming the file
    /// and the field, and is read as its default. Never throws for bad content.
    /// </summary>
    public static KeltoSettings Load(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var log = engine.Log;
        var resources = engine.Resources;
        if (!resources.Exists(RESOURCE_NAME))
        {
            log.Warning($"KeltoSettings >> no settings \"{ASSET_NAME}\" ({FILE_LABEL}); every service runs on its defaults");
            return new KeltoSettings();
        }

        var text = resources.LoadText(RESOURCE_NAME);
        if (!text.Succeeded)
            return new KeltoSettings(); // the store has logged why

        var (settings, problems) = KeltoSettingsReader.Read(text.Value!);
        foreach (var problem in problems)
            log.Error($"KeltoSettings >> {problem}; {problem.Effect}");
        var moved = settings.MigrateLegacyKeys();
        if (moved.Count > 0)
            log.Info($"KeltoSettings >> legacy keys moved into their records: {string.Join(", ", moved)}");
        return settings;
    }
}
