using Beadfall.Engine.UI;
using Kelto.Services;

namespace Beadfall.Game.Templates;

/// <summary>Puts a localized text on a button's label, which already shrinks to fit the face.</summary>
internal static class ButtonLabel
{
    /// <summary>The label of <paramref name="button"/> shows <paramref name="key"/> from now on, in whatever language is loaded.</summary>
    public static LocalizedText Localize(Button button, string key)
    {
        var label = button.SceneObject.GetComponentInChildren<Text>()
            ?? throw new InvalidOperationException($"button '{button.SceneObject.Name}' has no label to localize");
        return LocalizedText.On(label, key);
    }
}
