/*
 * Draws sprites, world text and particle bursts in world space, where y points up. Sprites and
 * text take position, in-plane turn and scale from their transform, while particles are placed by
 * their own positions. Sprites and particles end as quads sent through QuadEmitter, text goes to
 * the font's outlined drawing, and the current quality level decides whether extra particles
 * appear.
 */
using Beadfall.Engine.Rendering;
using Raylib_cs;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private void DrawSprite(SpriteRenderer sprite)
    {
        var color = RaylibColors.From(sprite.Tint);
        if (color.A == 0)
            return;
        var t = sprite.Transform;
        var scale = t.LossyScale;
        var size = sprite.Size * new Vector2(scale.X, scale.Y);
        var turn = TurnInPlane(t.Rotation);
        var position = t.Position;
        var origin = new Vector2(position.X, position.Y);
        // The pivot is a fraction of the size, measured from the bottom left: pivot 0.5 on a width
        // of 2 puts the left edge at -1 and the right at +1, so the turn goes around the pivot.
        float left = -sprite.Pivot.X * size.X;
        float bottom = -sprite.Pivot.Y * size.Y;
        var topLeft = origin + Rotate(new Vector2(left, bottom + size.Y), turn);
        var bottomLeft = origin + Rotate(new Vector2(left, bottom), turn);
        var bottomRight = origin + Rotate(new Vector2(left + size.X, bottom), turn);
        var topRight = origin + Rotate(new Vector2(left + size.X, bottom + size.Y), turn);

        uint textureId = Rlgl.GetTextureIdDefault();
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (sprite.Sprite is { } s)
        {
            var gpu = _textures.Get(s.Texture);
            textureId = gpu.Id;
            // A sprite without a width or height takes the texture's. A region 64 wide at X 0 in a
            // 256-wide texture gives u from 0 to 0.25.
            float w = s.Width > 0 ? s.Width : gpu.Width;
            float h = s.Height > 0 ? s.Height : gpu.Height;
            u0 = s.X / gpu.Width;
            v0 = s.Y / gpu.Height;
            u1 = (s.X + w) / gpu.Width;
            v1 = (s.Y + h) / gpu.Height;
        }

        // Flipping swaps texture coordinates only, so the corners and the pivot stay where they
        // are.
        if (sprite.FlipX)
            (u0, u1) = (u1, u0);
        if (sprite.FlipY)
            (v0, v1) = (v1, v0);
        QuadEmitter.Textured(textureId, color, topLeft, bottomLeft, bottomRight, topRight, u0, v0, u1, v1);
    }

    private void DrawWorldText(TextRenderer text)
    {
        if (string.IsNullOrEmpty(text.Text))
            return;
        var t = text.Transform;
        var position = t.Position;
        var turn = TurnInPlane(t.Rotation);
        // Only the vertical scale sizes the text, and its absolute value keeps a negative scale
        // from giving a negative font size.
        float size = text.FontSize * MathF.Abs(t.LossyScale.Y);
        // text space runs down y; in the world "down" is -y
        var axisX = turn;
        var axisY = new Vector2(turn.Y, -turn.X);
        _fonts.Regular.DrawOutlined(
            text.Text,
            new Vector2(position.X, position.Y),
            axisX,
            axisY,
            size,
            text.Alignment,
            RaylibColors.From(text.Tint),
            RaylibColors.From(text.Outline, text.Tint.A));
    }

    private void DrawParticles(ParticleBurst burst)
    {
        var particles = burst.Particles;
        bool drawsAll = QualityLook.DrawsAllParticles(_qualityLevel);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Extra && !drawsAll)
                continue;
            // Runs from 0 at birth to 1 at the end of life; a particle with no lifetime counts as
            // finished, which also avoids dividing by zero. The square shrinks with it: size 2 has
            // a half side of 2.8 at birth and 1.4 at the end.
            float life = p.Life > 0f ? p.Age / p.Life : 1f;
            var color = RaylibColors.From(burst.ColorAt(life));
            if (color.A == 0)
                continue;
            // the soft texture fades out well inside its square, so the square is a little larger than the radius
            float half = p.Size * (1f - 0.5f * life) * 1.4f;
            QuadEmitter.Centred(_softParticle.Id, color, p.Position, new Vector2(half, 0f), new Vector2(0f, half));
        }
    }
}
