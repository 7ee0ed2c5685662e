using Beadfall.Engine.Core;

namespace Kelto.Services;

public sealed partial class LocalizationManager
{
    // the table and language of the last load that completed, kept for a load that fails
    private Dictionary<string, string>? _lastGood;
    private string _lastGoodLanguage = LanguageCatalog.BASE;

    /// <summary>
    /// Called once per engine by the framework's start: makes the run's manager with the shared
    /// settings and loads the settings' file in the run's language (<see cref="LanguageChoice"/>),
    /// so texts are there before the first scene is built. An engine without a content folder gets
    /// the manager but no load (its texts stay ""). Later calls return the manager there is.
    /// </summary>
    public static LocalizationManager Ensure(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        if (instance is { } live)
            return live;
        var manager = engine.CreateObject(NAME).AddComponent<LocalizationManager>();
        if (engine.Resources.ContentDirectory is not null)
            manager.LoadLocalizedText(manager.FileName, LanguageChoice.Current(manager.localizationLanguage));
        return manager;
    }

    /// <summary>
    /// The language choice of the settings screen: loads <paramref name="language"/> at once (every
    /// text on screen re-applies) and keeps it as the player's choice for the next start. Does
    /// nothing without a manager; a code the game does not ship is refused with an error.
    /// </summary>
    public static void ChangeLanguage(string language)
    {
        if (instance is not { } manager)
            return;
        if (LanguageCatalog.Find(language) is null)
        {
            manager.Engine.Log.Error($"LocalizationManager >> '{language}' is not a language the game ships ({LanguageCatalog.Codes}); the texts stay in '{manager.Language}'");
            return;
        }

        LanguageChoice.Save(language);
        manager.LoadLocalizedText(manager.FileName, language);
    }

    /// <summary>
    /// Starts loading <paramref name="fileName"/>.json from the content's localization folder in
    /// <paramref name="language"/> and returns at once: the table is emptied and the manager is not
    /// ready until the load completes. Reading the bundled file needs no wait, so the load completes
    /// within this call. A name that would leave the folder, a missing file, a document that does
    /// not parse and a duplicate key each end the load with an error; the texts of the last load that
    /// completed then come back, or, when there is none, the manager stays not ready.
    /// </summary>
    public void LoadLocalizedText(string fileName, string language)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(language);
        isReady = false;
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        StartRoutine(Load(fileName, language));
    }

    private IEnumerator<object?> Load(string fileName, string language)
    {
        var log = Engine.Log;
        var resources = Engine.Resources;
        string name = FOLDER + fileName + ".json";
        if (fileName.Length == 0 || fileName.Contains("..", StringComparison.Ordinal) || fileName.IndexOfAny(['/', '\\', ':']) >= 0)
        {
            Fail($"LocalizationManager >> the localization file name '{fileName}' is not a plain name in {FOLDER}; it is refused");
            yield break;
        }

        if (!resources.Exists(name))
        {
            Fail("Cannot find localization file " + fileName + ".json");
            yield break;
        }

        var text = resources.LoadText(name);
        if (!text.Succeeded)
        {
            Fail($"LocalizationManager >> {name}: {text.Error}");
            yield break;
        }

        var file = LocalizationFile.Parse(text.Value!);
        foreach (var problem in file.Problems.Where(p => !p.Fatal))
            log.Warning($"LocalizationManager >> content/{name}, {problem}");
        if (file.Failed)
        {
            Fail($"LocalizationManager >> content/{name}, {file.Problems.First(p => p.Fatal)}; the load ends");
            yield break;
        }

        var table = new Dictionary<string, string>(file.Items.Count, StringComparer.Ordinal);
        foreach (var item in file.Items)
            table[item.Key] = item.ValueFor(language);
        localizedText = table;
        log.Info("Data loaded, dictionary contains: " + table.Count + " entries");
        Language = language;
        _lastGood = table;
        _lastGoodLanguage = language;
        isReady = true;
        _loaded.Value?.Invoke();
    }

    private void Fail(string error)
    {
        if (_lastGood is null)
        {
            Engine.Log.Error(error);
            return;
        }

        Engine.Log.Error($"{error}; the texts stay in '{_lastGoodLanguage}'");
        localizedText = _lastGood;
        Language = _lastGoodLanguage;
        isReady = true;
    }
}
