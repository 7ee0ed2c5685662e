using System.Globalization;
using System.Text.Json;
using Beadfall.Engine.Core;
using Kelto.Core.Settings;

namespace Kelto.Services;

/// <summary>
/// The framework's texts: one table of key → text for the loaded language, read from the
/// localization file in the content folder. (Skeleton: a plain synchronous load of the settings'
/// file and language; the localization engineer replaces it.)
/// </summary>
public sealed class LocalizationManager : Component
{
    public const string NAME = "LocalizationManager";

#pragma warning disable IDE1006 // names given by the design
    public static readonly string missingTextString = "Localized text not found";

    private static readonly EngineLocal<LocalizationManager?> _instance = new();
    private static readonly EngineLocal<Action?> _loaded = new();

    /// <summary>The loaded table.</summary>
    public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);

    /// <summary>A load has completed.</summary>
    public bool isReady;

    public static LocalizationManager? instance => _instance.Value is { IsDestroyed: false } live ? live : null;
#pragma warning restore IDE1006

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<LocalizationManager>().SceneObject);

    /// <summary>The language of the table loaded last (a code such as "en" or "es"), or "base".</summary>
    public string Language { get; private set; } = "base";

    /// <summary>Raised on the main thread each time a load completes; texts on screen re-apply.</summary>
    public static event Action? Loaded
    {
        add => _loaded.Value += value;
        remove => _loaded.Value -= value;
    }

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>The text of <paramref name="key"/>: "" before a load, the missing-text form for an unknown key.</summary>
    public static string GetLocalizedValue(string key)
    {
        if (instance is not { isReady: true } manager)
            return string.Empty;
        return manager.localizedText.TryGetValue(key, out string? text) ? text : missingTextString + " [" + key + "]";
    }

    /// <summary>The text of <paramref name="key"/> with its {0} … placeholders filled in the loaded language's culture.</summary>
    public static string Format(string key, params object?[] args)
    {
        string pattern = GetLocalizedValue(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    public bool IsReady() => isReady;

    /// <summary>Loads <paramref name="fileName"/>.json from the content folder in <paramref name="language"/>.</summary>
    public void LoadLocalizedText(string fileName, string language)
    {
        isReady = false;
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        var text = Engine.Resources.LoadText("localization/" + fileName + ".json");
        if (text.Value is null)
        {
            Engine.Log.Error("Cannot find localization file " + fileName + ".json");
            return;
        }

        using var document = JsonDocument.Parse(text.Value, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        foreach (var item in document.RootElement.GetProperty("items").EnumerateArray())
        {
            string value = item.GetProperty("base_value").GetString() ?? string.Empty;
            if (item.TryGetProperty("localized_values", out var values))
            {
                foreach (var entry in values.EnumerateArray())
                {
                    if (entry.GetProperty("language").GetString() == language)
                    {
                        value = entry.GetProperty("value").GetString() ?? value;
                        break;
                    }
                }
            }

            localizedText[item.GetProperty("key").GetString()!] = value;
        }

        Engine.Log.Info("Data loaded, dictionary contains: " + localizedText.Count + " entries");
        Language = language;
        isReady = true;
        _loaded.Value?.Invoke();
    }

    protected override void Awake()
    {
        if (instance is not null)
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _instance.Value = this;
        Engine.KeepAcrossScenes(SceneObject);
    }
}
