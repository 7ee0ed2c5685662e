using Beadfall.Engine.Core;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Kelto.Core.Settings;

namespace Beadfall.Tools.Content;

public static partial class ContentValidator
{
    /// <summary>
    /// The framework settings file: it must be there, read without a problem, name only templates,
    /// canvases, sprites and sounds that the framework and the game register, keep its levels
    /// within the map's, give complete store addresses, and start a scene of the build list. Returns
    /// the settings as read, or null when there is no file to read.
    /// </summary>
    private static KeltoSettings? CheckSettings(GameEngine engine, List<string> problems)
    {
        var store = engine.Resources;
        if (!store.Exists(KeltoSettings.RESOURCE_NAME))
        {
            problems.Add($"{KeltoSettings.FILE_LABEL}: missing; every framework service would run on its defaults");
            return null;
        }

        var text = store.LoadText(KeltoSettings.RESOURCE_NAME);
        if (!text.Succeeded)
        {
            problems.Add($"{KeltoSettings.FILE_LABEL}: {text.Error}");
            return null;
        }

        // the names the settings may use are those the running game registers, framework first
        var registry = KeltoRegistry.For(engine);
        KeltoDefaults.Register(registry);
        GameScenes.Register(engine);
        var (settings, found) = KeltoSettingsReader.Read(text.Value!, new SettingsContentRules(registry, CommonConst.TOTAL_LEVELS));
        problems.AddRange(found.Select(p => p.ToString()));

        var scenes = engine.Scenes.BuildList.Select(s => s.Name).ToList();
        if (settings.sceneToLoad.Length > 0 && !scenes.Contains(settings.sceneToLoad, StringComparer.Ordinal))
            problems.Add($"{KeltoSettings.FILE_LABEL}: {nameof(settings.sceneToLoad)}: '{settings.sceneToLoad}' is not a scene of the game ({string.Join(", ", scenes)})");
        return settings;
    }
}
