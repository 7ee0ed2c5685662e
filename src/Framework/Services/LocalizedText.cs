using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Kelto.Services;

/// <summary>
/// Puts the localized text of <see cref="key"/> on the <see cref="Text"/> of its object when it
/// starts, and again whenever a load completes (a language switched at run time). Texts with
/// figures in them set <see cref="args"/>: the text is the key's pattern filled with them.
/// </summary>
public sealed class LocalizedText : Component
{
#pragma warning disable IDE1006 // name given by the design
    /// <summary>The lookup key.</summary>
    public string key = string.Empty;
#pragma warning restore IDE1006

    /// <summary>Values for the pattern's {0} … placeholders, or null for a plain text.</summary>
    public object?[]? args;

    /// <summary>Sets the key (and arguments) and applies the text at once.</summary>
    public void Set(string newKey, params object?[]? newArgs)
    {
        key = newKey;
        args = newArgs is { Length: > 0 } ? newArgs : null;
        Apply();
    }

    /// <summary>Puts the current text of the key on the object's text.</summary>
    public void Apply()
    {
        if (string.IsNullOrEmpty(key) || GetComponent<Text>() is not { } text)
            return;
        text.Value = args is null ? LocalizationManager.GetLocalizedValue(key) : LocalizationManager.Format(key, args);
    }

    protected override void Start()
    {
        LocalizationManager.Loaded += Apply;
        Apply();
    }

    protected override void OnDestroy() => LocalizationManager.Loaded -= Apply;
}
