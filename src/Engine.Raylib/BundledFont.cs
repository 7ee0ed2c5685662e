using Beadfall.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// A loaded font with its glyph metrics copied out once, so text is measured and drawn as plain
/// quads in any frame (world or screen) without marshalling strings each frame.
/// Text space: x to the right, y down, one unit is one pixel of a font whose line height is the font size.
/// </summary>
internal sealed unsafe class BundledFont
{
    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;
    private readonly float _baseSize;
    private readonly float _padding;

    public BundledFont(Font font)
    {
        Font = font;
        _baseSize = font.BaseSize;
        _padding = font.GlyphPadding;
        _glyphs = new Glyph[font.GlyphCount];
        float texelU = 1f / font.Texture.Width;
        float texelV = 1f / font.Texture.Height;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            _glyphIndex.TryAdd(info.Value, i);
            _glyphs[i] = new Glyph
            {
                OffsetX = info.OffsetX - _padding,
                OffsetY = info.OffsetY - _padding,
                Advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX,
                Width = rec.Width + 2f * _padding,
                Height = rec.Height + 2f * _padding,
                U0 = (rec.X - _padding) * texelU,
                V0 = (rec.Y - _padding) * texelV,
                U1 = (rec.X + rec.Width + _padding) * texelU,
                V1 = (rec.Y + rec.Height + _padding) * texelV,
                Visible = rec.Width > 0 && rec.Height > 0,
            };
        }

        _fallback = _glyphIndex.TryGetValue('?', out int q) ? q : 0;
        WidenBlankSpaces();
    }

    public Font Font { get; }

    // raylib gives only the plain space a width among the glyphs with nothing to draw; the others
    // (the no-break space French sets before "!" and ":") would join the words they stand between
    private void WidenBlankSpaces()
    {
        if (!_glyphIndex.TryGetValue(' ', out int space))
            return;
        foreach (var (codepoint, index) in _glyphIndex)
        {
            if (codepoint != ' ' && codepoint <= char.MaxValue && char.IsWhiteSpace((char)codepoint) && _glyphs[index].Advance < 1f)
                _glyphs[index].Advance = _glyphs[space].Advance;
        }
    }

    /// <summary>Width of one line (no line breaks) at <paramref name="fontSize"/>.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float fontSize)
    {
        float pen = 0f;
        for (int i = 0; i < line.Length; i++)
            pen += _glyphs[IndexAt(line, ref i)].Advance;
        return pen * fontSize / _baseSize;
    }

    /// <summary>Width of the longest line of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    public float MeasureWidest(string text, float fontSize)
    {
        float widest = 0f;
        var span = text.AsSpan();
        while (true)
        {
            int end = span.IndexOf('\n');
            widest = MathF.Max(widest, MeasureLine(end < 0 ? span : span[..end], fontSize));
            if (end < 0)
                return widest;
            span = span[(end + 1)..];
        }
    }

    /// <summary>
    /// Emits the text as quads. <paramref name="anchor"/> is the alignment point of each line
    /// and the vertical centre of the block; <paramref name="axisX"/> and <paramref name="axisY"/>
    /// are where one text-space unit along x and down y go in the current frame.
    /// </summary>
    public void Draw(string text, Vector2 anchor, Vector2 axisX, Vector2 axisY, float fontSize, TextAlignment alignment, RlColor color)
    {
        if (text.Length == 0 || color.A == 0 || fontSize <= 0f)
            return;
        float scale = fontSize / _baseSize;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
                lines++;
        }

        Rlgl.SetTexture(Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float top = -lines * fontSize * 0.5f;
        var span = text.AsSpan();
        while (true)
        {
            int end = span.IndexOf('\n');
            var line = end < 0 ? span : span[..end];
            float width = MeasureLine(line, fontSize);
            float left = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            EmitLine(line, anchor + axisX * left + axisY * top, axisX * scale, axisY * scale);
            if (end < 0)
                break;
            span = span[(end + 1)..];
            top += fontSize;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the text with an outline made of eight offset copies beneath it.</summary>
    public void DrawOutlined(string text, Vector2 anchor, Vector2 axisX, Vector2 axisY, float fontSize, TextAlignment alignment, RlColor color, RlColor outline)
    {
        if (outline.A > 0)
        {
            float reach = fontSize * 0.06f;
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI * 0.25f;
                var offset = axisX * (MathF.Cos(angle) * reach) + axisY * (MathF.Sin(angle) * reach);
                Draw(text, anchor + offset, axisX, axisY, fontSize, alignment, outline);
            }
        }

        Draw(text, anchor, axisX, axisY, fontSize, alignment, color);
    }

    private void EmitLine(ReadOnlySpan<char> line, Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        float pen = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            ref readonly var g = ref _glyphs[IndexAt(line, ref i)];
            if (g.Visible)
            {
                var topLeft = origin + axisX * (pen + g.OffsetX) + axisY * g.OffsetY;
                var right = axisX * g.Width;
                var down = axisY * g.Height;
                Vertex(topLeft, g.U0, g.V0);
                Vertex(topLeft + down, g.U0, g.V1);
                Vertex(topLeft + down + right, g.U1, g.V1);
                Vertex(topLeft + right, g.U1, g.V0);
            }

            pen += g.Advance;
        }
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, 0f);
    }

    /// <summary>The glyph at <paramref name="i"/>, stepping over the second half of a surrogate pair.</summary>
    private int IndexAt(ReadOnlySpan<char> text, ref int i)
    {
        int codepoint = text[i];
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
        }

        return _glyphIndex.TryGetValue(codepoint, out int index) ? index : _fallback;
    }

    private struct Glyph
    {
        public float OffsetX;
        public float OffsetY;
        public float Advance;
        public float Width;
        public float Height;
        public float U0;
        public float V0;
        public float U1;
        public float V1;
        public bool Visible;
    }
}
