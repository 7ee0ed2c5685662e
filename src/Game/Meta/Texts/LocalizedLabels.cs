using Beadfall.Engine.UI;
using Kelto.Services;

namespace Beadfall.Game.Meta.Texts;

/// <summary>
/// Puts texts by key on the game's labels and buttons. The label carries a
/// <see cref="LocalizedText"/>, so the text is there at once, again when its object starts, and
/// again whenever another language is loaded; a label that shows new content later is simply
/// given its new key and figures. The fitting calls keep a text in its box in every language.
/// </summary>
public static class LocalizedLabels
{
    // the factory sizes a button's label to this share of the button's height
    private const float BUTTON_LABEL_SHARE = 0.42f;
    private const float BUTTON_LABEL_ROOM = 0.9f;

    /// <summary>Shows the text of <paramref name="key"/> (its pattern filled with <paramref name="args"/>) on <paramref name="text"/>, now and after every load.</summary>
    public static Text Localize(this Text text, string key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(text);
        var localized = text.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();
        localized.Set(key, args);
        return text;
    }

    /// <summary>Shows <paramref name="value"/> as it is: the text no longer follows a key or a language loaded later.</summary>
    public static Text Unlocalize(this Text text, string value)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.GetComponent<LocalizedText>()?.Set(string.Empty);
        text.Value = value;
        return text;
    }

    /// <summary>Shows the text of <paramref name="key"/> on the button's label, shrunk to fit the button as the factory fits its label.</summary>
    public static Button Localize(this Button button, string key)
    {
        ArgumentNullException.ThrowIfNull(button);
        var size = button.RectTransform.SizeDelta;
        if (button.SceneObject.GetComponentInChildren<Text>() is { } label)
            label.Localize(key).Fit(size.Y * BUTTON_LABEL_SHARE, size.X * BUTTON_LABEL_ROOM);
        return button;
    }

    /// <summary>
    /// Keeps <paramref name="text"/> at <paramref name="fontSize"/> or smaller so its longest line fits
    /// <paramref name="width"/> (0: its rectangle's width) and its lines fit <paramref name="height"/>
    /// (0: no limit); with <paramref name="wrap"/> long lines are broken at spaces first.
    /// </summary>
    public static Text Fit(this Text text, float fontSize, float width = 0f, float height = 0f, bool wrap = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        var fit = text.GetComponent<TextFit>() ?? text.SceneObject.AddComponent<TextFit>();
        fit.fontSize = fontSize;
        fit.width = width;
        fit.height = height;
        fit.wrap = wrap;
        fit.Refit();
        return text;
    }
}
