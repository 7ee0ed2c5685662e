namespace Beadfall.Engine.Rendering;

/// <summary>Text placed in the world (a text mesh), drawn with the bundled font.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units before the transform's scale.</summary>
    public float FontSize { get; set; } = 0.5f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline colour; fully transparent means no outline.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
