using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Texts;

/// <summary>
/// Keeps the text on its object inside its box in every language: whenever the text changes (a
/// new value, a language loaded at run time) it is broken at spaces to the box's width when
/// <see cref="wrap"/> is set, then drawn at <see cref="fontSize"/> or as much smaller as it takes
/// for the longest line to fit <see cref="width"/> and every line to fit <see cref="height"/>.
/// The check runs after the frame's updates, so a text set in any update is fitted before it is drawn.
/// </summary>
public sealed class TextFit : Component
{
    // a wrapped text that still runs too tall is tried again this much smaller, a few times
    private const float WRAP_STEP = 0.9f;
    private const int WRAP_TRIES = 6;

    /// <summary>The size the text is designed at: the largest it is drawn.</summary>
    public float fontSize = 40f;

    /// <summary>Design pixels the longest line may take; 0 takes the width of the text's rectangle.</summary>
    public float width;

    /// <summary>Design pixels all the lines together may take; 0 sets no limit.</summary>
    public float height;

    /// <summary>Break long lines at spaces before shrinking; the text's own line breaks stay.</summary>
    public bool wrap;

    private Text? _text;
    private string? _fitted;

    /// <summary>Fits the text as it is now; called by itself whenever the text changes.</summary>
    public void Refit()
    {
        _text ??= GetComponent<Text>();
        if (_text is null)
            return;
        float room = width > 0f ? width : _text.RectTransform.Rect.Width;
        string source = _text.Value;
        string shown = source;
        float size = fontSize;
        for (int attempt = 0; attempt < WRAP_TRIES; attempt++)
        {
            if (wrap && room > 0f)
                shown = TextWrap.Fit(source, size, room);
            float fits = Shrunk(shown, size, room);
            if (!wrap || fits >= size * WRAP_STEP || attempt == WRAP_TRIES - 1)
            {
                size = fits;
                break;
            }

            // too tall at this size: the lines are broken again for a smaller one
            size *= WRAP_STEP;
        }

        _text.FontSize = size;
        _text.Value = shown;
        _fitted = shown;
    }

    protected override void OnEnable() => Refit();

    protected override void LateUpdate()
    {
        _text ??= GetComponent<Text>();
        if (_text is not null && !ReferenceEquals(_text.Value, _fitted))
            Refit();
    }

    // the largest size up to `size` at which `value` fits the room across and the height down
    private float Shrunk(string value, float size, float room)
    {
        float result = size;
        float longest = Text.MeasureWidth(value, size);
        if (room > 0f && longest > room)
            result = size * room / longest;
        if (height > 0f)
        {
            int lines = 1;
            foreach (char ch in value)
            {
                if (ch == '\n')
                    lines++;
            }

            result = MathF.Min(result, height / lines);
        }

        return result;
    }
}
