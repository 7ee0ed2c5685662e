using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Kelto.Services;

/// <summary>
/// Puts the localized text of <see cref="key"/> on the <see cref="Text"/> of its object, and the
/// loaded language's font when the settings give one (otherwise the text keeps its own), when it
/// starts and again whenever a load completes (a language switched at run time). Texts with
/// figures in them set <see cref="args"/>: the text is the key's pattern filled with them.
/// </summary>
public sealed class LocalizedText : Component
{
    private string? _ownFont;
    private bool _ownFontKept;
    private bool _listening;

#pragma warning disable IDE1006 // name given by the design
    /// <summary>The lookup key.</summary>
    public string key = string.Empty;
#pragma warning restore IDE1006

    /// <summary>Values for the pattern's {0} … placeholders, or null for a plain text.</summary>
    public object?[]? args;

    /// <summary>
    /// Puts a <see cref="LocalizedText"/> of <paramref name="textKey"/> (and <paramref name="textArgs"/>)
    /// on the object of <paramref name="text"/> and applies it at once, so the text is right from the
    /// frame it is built in. Returns the component, to <see cref="Set"/> it again later.
    /// </summary>
    public static LocalizedText On(Text text, string textKey, params object?[]? textArgs)
    {
        ArgumentNullException.ThrowIfNull(text);
        var localized = text.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();
        localized.Set(textKey, textArgs);
        return localized;
    }

    /// <summary>Sets the key (and arguments) and applies the text at once.</summary>
    public void Set(string newKey, params object?[]? newArgs)
    {
        key = newKey;
        args = newArgs is { Length: > 0 } ? newArgs : null;
        Apply();
    }

    /// <summary>Puts the current text of the key, and the language's font, on the object's text.</summary>
    public void Apply()
    {
        if (IsDestroyed || GetComponent<Text>() is not { } text)
            return;
        if (!_ownFontKept)
        {
            _ownFont = text.Font;
            _ownFontKept = true;
        }

        text.Font = LocalizationManager.GetLocalizedFont() ?? _ownFont;
        if (string.IsNullOrEmpty(key))
            return;
        text.Value = args is null ? LocalizationManager.GetLocalizedValue(key) : LocalizationManager.Format(key, args);
    }

    protected override void Start()
    {
        if (!_listening)
        {
            LocalizationManager.Loaded += Apply;
            _listening = true;
        }

        Apply();
    }

    protected override void OnDestroy()
    {
        if (_listening)
            LocalizationManager.Loaded -= Apply;
        _listening = false;
    }
}
