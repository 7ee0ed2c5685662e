using Beadfall.Engine.Core;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Services;

/// <summary>
/// The framework's texts: one table of key → text for the loaded language, read from the
/// localization file in the content folder, and the font that language's texts use. The framework
/// makes the one manager of a run when it starts (<see cref="Ensure"/>), so every scene, the
/// consent notice and bot runs alike have their texts; a later manager (from the settings'
/// templates) destroys its own object. Lookups before a load has completed give "".
/// </summary>
public sealed partial class LocalizationManager : Component
{
    public const string NAME = "LocalizationManager";

    /// <summary>The file read when the settings name none.</summary>
    public const string DEFAULT_FILE = "Localization";

    /// <summary>The content folder the localization file lives in.</summary>
    public const string FOLDER = "localization/";

#pragma warning disable IDE1006 // names given by the design
    public static readonly string missingTextString = "Localized text not found";

    private static readonly ManagerSlot<LocalizationManager> _instance = new();
    private static readonly EngineLocal<Action?> _loaded = new();

    /// <summary>The table of the loaded language; empty while a load runs or after one failed with nothing to fall back on.</summary>
    public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);

    /// <summary>A load has completed.</summary>
    public bool isReady;

    /// <summary>The framework settings this manager reads its file, language and fonts from.</summary>
    public KeltoSettings? settings;

    /// <summary>The first manager of the running engine, or null.</summary>
    public static LocalizationManager? instance => _instance.Live;

    /// <summary>The settings' file name, without its extension.</summary>
    public string localizationFile => settings?.localizationFile ?? string.Empty;

    /// <summary>The settings' language: the last fallback of the language choice.</summary>
    public string localizationLanguage => settings?.localizationLanguage ?? LanguageCatalog.BASE;

    /// <summary>The settings' fonts per language.</summary>
    public IReadOnlyList<LocalizedFont> localizedFonts => settings?.localizedFonts ?? [];
#pragma warning restore IDE1006

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<LocalizationManager>().SceneObject);

    /// <summary>The language of the table loaded last (a code such as "es"), or "base".</summary>
    public string Language { get; private set; } = LanguageCatalog.BASE;

    /// <summary>The file this manager loads, without its extension: the settings', or <see cref="DEFAULT_FILE"/> when they name none.</summary>
    public string FileName => localizationFile.Length > 0 ? localizationFile : DEFAULT_FILE;

    /// <summary>Raised on the main thread of the running engine each time a load completes; texts on screen re-apply.</summary>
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

    /// <summary>The text of <paramref name="key"/>: "" with no manager or before a load, the missing-text form for a key the table lacks.</summary>
    public static string GetLocalizedValue(string key)
    {
        if (instance is not { isReady: true } manager)
            return string.Empty;
        return manager.localizedText.TryGetValue(key, out string? text) ? text : missingTextString + " [" + key + "]";
    }

    /// <summary>
    /// The text of <paramref name="key"/> with its {0} … placeholders filled, numbers written the
    /// loaded language's way; a pattern whose placeholders do not match the arguments is returned as it is.
    /// </summary>
    public static string Format(string key, params object?[] args)
    {
        string pattern = GetLocalizedValue(key);
        if (pattern.Length == 0)
            return pattern;
        try
        {
            return string.Format(LanguageCatalog.NumberFormat(instance?.Language), pattern, args);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    /// <summary>
    /// The font of the loaded language: that of the first of the settings' fonts whose language is
    /// the loaded one; null with no manager, before a load, or when no entry matches.
    /// </summary>
    public static string? GetLocalizedFont()
    {
        if (instance is not { isReady: true } manager)
            return null;
        foreach (var entry in manager.localizedFonts)
        {
            if (string.Equals(entry.language, manager.Language, StringComparison.Ordinal))
                return entry.font.Length > 0 ? entry.font : null;
        }

        return null;
    }

    public bool IsReady() => isReady;

    protected override void Awake()
    {
        if (!_instance.Claim(this))
            return;
        settings ??= KeltoSettings.Shared;
    }

    protected override void OnDestroy()
    {
        _instance.Release(this);
    }
}
