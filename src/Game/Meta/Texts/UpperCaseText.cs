using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Texts;

/// <summary>Shows the text on its object in capitals, whatever its key gives in the loaded language; checked after the frame's updates.</summary>
public sealed class UpperCaseText : Component
{
    private Text? _text;
    private string? _shown;

    protected override void LateUpdate()
    {
        _text ??= GetComponent<Text>();
        if (_text is null || ReferenceEquals(_text.Value, _shown))
            return;
        _shown = _text.Value.ToUpperInvariant();
        _text.Value = _shown;
    }
}
