/*
 * Draws the UI's item list into the render texture, in the order the list gives. DrawUi converts
 * each item from design units to pixels, sets its clip and passes it to DrawUiText or DrawUiImage,
 * which share the same centre, size and pair of rotated axes. Images become one quad, or up to
 * nine for a rounded panel. The clip in force is remembered in _scissor between items, so it has
 * to be lifted once the list is done.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// The clip now in force, in design units rather than pixels; null means the whole frame.
    /// </summary>
    private UiRect? _scissor;

    /// <summary>
    /// The UI pass, in render-texture pixels with y down (raylib's own 2D frame): design pixels
    /// scale by target width / design width and y flips.
    /// </summary>
    private void DrawUi(GameEngine engine)
    {
        engine.Ui.CollectDrawList(_uiItems);
        if (_uiItems.Count == 0)
            return;
        // The width alone sets the scale for both axes. With a 1080×1920 design on a 540-wide
        // target it is 0.5, and a centre at y 1900 lands (1920 - 1900) × 0.5 = 10 pixels from the
        // top.
        float scale = TargetWidth / (float)engine.App.DesignWidth;
        float designHeight = engine.App.DesignHeight;
        foreach (var item in _uiItems)
        {
            SetScissor(item.Clip, scale, designHeight);
            var centre = new Vector2(item.Center.X * scale, (designHeight - item.Center.Y) * scale);
            var size = item.Size * scale;
            // counter-clockwise in the design frame is clockwise-negative once y points down
            float radians = item.RotationDegrees * MathUtil.DEG_TO_RAD;
            // At 90° axisX is (0, -1), which is up on the screen, and axisY is (1, 0), so the item
            // turns counter-clockwise as seen.
            var axisX = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
            var axisY = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            if (item.Kind == UiDrawKind.Text)
                DrawUiText(item, centre, size, axisX, axisY, scale);
            else
                DrawUiImage(item, centre, size, axisX, axisY, scale);
        }

        // Ends the last item's clip, which would otherwise cut whatever is drawn next.
        SetScissor(null, scale, designHeight);
        _uiItems.Clear();
    }

    private void DrawUiText(in UiDrawItem item, Vector2 centre, Vector2 size, Vector2 axisX, Vector2 axisY, float scale)
    {
        if (string.IsNullOrEmpty(item.Text))
            return;
        // Distance from the box's centre to the text's anchor, measured along the rotated axis:
        // left-aligned text in a box 200 wide starts at -100.
        float along = item.Alignment switch
        {
            TextAlignment.Left => -size.X * 0.5f,
            TextAlignment.Right => size.X * 0.5f,
            _ => 0f,
        };
        var font = _fonts.Get(item.Font, item.Bold);
        float fontSize = item.FontSize * scale;
        // Only ever shrinks: text 300 wide in a box of 200 goes from font size 30 to 20. The "is
        // var" pattern always matches and just names the measured width.
        if (item.ShrinkToFit && size.X > 0f && font.MeasureWidest(item.Text, fontSize) is var width && width > size.X)
            fontSize *= size.X / width;
        font.DrawOutlined(item.Text, centre + axisX * along, axisX, axisY, fontSize, item.Alignment, RaylibColors.From(item.Color), RaylibColors.From(item.Outline));
    }

    /// <summary>
    /// A partial fill keeps the left edge in place and cuts from the right. The corner comes from
    /// the full size, while the drawn width and u1 both shrink with the fill, so a sprite at 0.25
    /// shows its left quarter unsquashed.
    /// </summary>
    private void DrawUiImage(in UiDrawItem item, Vector2 centre, Vector2 size, Vector2 axisX, Vector2 axisY, float scale)
    {
        float fill = Math.Clamp(item.FillAmount, 0f, 1f);
        if (fill <= 0f || size.X <= 0f || size.Y <= 0f)
            return;
        var color = RaylibColors.From(item.Color);
        var topLeft = centre - axisX * (size.X * 0.5f) - axisY * (size.Y * 0.5f);
        float width = size.X * fill;
        if (item.Sprite is { } sprite)
        {
            var gpu = _textures.Get(sprite.Texture);
            float w = sprite.Width > 0 ? sprite.Width : gpu.Width;
            float h = sprite.Height > 0 ? sprite.Height : gpu.Height;
            float u0 = sprite.X / gpu.Width;
            float u1 = (sprite.X + w * fill) / gpu.Width;
            float v0 = sprite.Y / gpu.Height;
            float v1 = (sprite.Y + h) / gpu.Height;
            Quad(gpu.Id, color, topLeft, axisX * width, axisY * size.Y, u0, v0, u1, v1);
        }
        else if (item.CornerRadius > 0f)
        {
            // The panel is built at the filled width, so its right end stays rounded at a partial
            // fill.
            DrawRoundedPanel(color, topLeft, axisX, axisY, width, size.Y, item.CornerRadius * scale);
        }
        else
        {
            Quad(Rlgl.GetTextureIdDefault(), color, topLeft, axisX * width, axisY * size.Y, 0f, 0f, 1f, 1f);
        }
    }

    /// <summary>
    /// A rounded panel as nine quads cut from the anti-aliased disc: its quarters make the corners,
    /// its middle texel the edges and the centre, so the rounded rim stays smooth without MSAA.
    /// </summary>
    private void DrawRoundedPanel(RlColor color, Vector2 topLeft, Vector2 axisX, Vector2 axisY, float width, float height, float radius)
    {
        // Corners may not overlap, so the radius stops at half the shorter side: 15 on a 100×20
        // panel becomes 10. The rows are then 0, 10, 10, 20, and the empty middle one is skipped
        // below.
        radius = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        Span<float> xs = [0f, radius, width - radius, width];
        Span<float> ys = [0f, radius, height - radius, height];
        // The middle band starts and ends at 0.5, so it stretches the disc's solid centre instead
        // of its rim.
        Span<float> uv = [0f, 0.5f, 0.5f, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row])
                    continue;
                var corner = topLeft + axisX * xs[col] + axisY * ys[row];
                Quad(_disc.Id, color, corner, axisX * (xs[col + 1] - xs[col]), axisY * (ys[row + 1] - ys[row]), uv[col], uv[row], uv[col + 1], uv[row + 1]);
            }
        }
    }

    /// <summary>A quad from its top-left corner along a right and a down edge vector (y-down pixels).</summary>
    private static void Quad(uint textureId, RlColor color, Vector2 topLeft, Vector2 right, Vector2 down, float u0, float v0, float u1, float v1) =>
        QuadEmitter.Textured(textureId, color, topLeft, topLeft + down, topLeft + down + right, topLeft + right, u0, v0, u1, v1);

    private void SetScissor(UiRect? clip, float scale, float designHeight)
    {
        // Items with the same clip share one scissor, since each change makes raylib flush its
        // batch.
        if (clip == _scissor)
            return;
        if (_scissor is not null)
            EndScissorMode();
        _scissor = clip;
        if (clip is { } c)
        {
            // Edges round outwards, so partly covered pixels stay visible: at scale 0.5, a clip
            // from x 3 to 9 covers 1.5 to 4.5 and becomes pixels 1 to 5. YMax gives the top edge
            // because design y points up.
            int x = (int)MathF.Floor(c.X * scale);
            int y = (int)MathF.Floor((designHeight - c.YMax) * scale);
            int right = (int)MathF.Ceiling(c.XMax * scale);
            int bottom = (int)MathF.Ceiling((designHeight - c.Y) * scale);
            BeginScissorMode(x, y, right - x, bottom - y);
        }
    }
}
