/*
 * Paints the single plants, stones and crystals that Scenery scatters, one point at a time. Most
 * painters measure a signed distance to the outline, negative inside, turn it into coverage and
 * return a clear colour early when the point lies outside. They then choose a body colour by the
 * light and store the coverage as its alpha, for the caller to lay over the ground. Sizes scale
 * with r, and a painter has to stay within 2r of its centre because Scenery skips points beyond
 * that.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

// the scenery painters: p is the point relative to the thing's foot-centre in design pixels (y up),
// r its size; each gives a straight-alpha colour, lit from the upper left
internal static partial class MapArt
{
    // the map is painted at a quarter of the design size, so outlines fade over more than a texel or
    // they turn to stairs when the canvas is drawn four times larger
    private const float EDGE = TEXEL * 1.5f;

    /// <summary>
    /// light runs from -1 to 1: 1 mixes in 35% white, -1 shades to 0.55. The alpha is put back
    /// because mixing with opaque white would change it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Lit(Color c, float light) => light >= 0f
        ? Color.Lerp(c, Color.White, 0.35f * light).WithAlpha(c.A)
        : ArtMath.Shade(c, 1f + (0.45f * light));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Bush(Vector2 p, float r, Color leaf, float h)
    {
        // three blobs make one rounded crown; some carry fruit
        float d = MathF.Min(
            Vector2.Distance(p, new Vector2(-0.42f * r, 0f)) - (0.62f * r),
            MathF.Min(Vector2.Distance(p, new Vector2(0.42f * r, 0.02f * r)) - (0.6f * r), Vector2.Distance(p, new Vector2(0f, 0.42f * r)) - (0.68f * r)));
        float cover = ArtMath.Coverage(d, EDGE);
        if (cover <= 0f)
            return Color.Clear;
        float light = 1f - (Vector2.Distance(p, new Vector2(-0.35f * r, 0.6f * r)) / (1.3f * r));
        var c = Lit(leaf, Math.Clamp(light, -1f, 1f));
        // -d is the depth inside the outline, so the dark rim gives way to the lit leaf over the
        // first 8 design pixels.
        c = Color.Lerp(ArtMath.Shade(leaf, 0.55f), c, ArtMath.Smooth(0f, 2f * TEXEL, -d));
        if (h > 0.6f)
        {
            float berry = MathF.Min(Vector2.Distance(p, new Vector2(0.3f * r, 0.35f * r)), Vector2.Distance(p, new Vector2(-0.35f * r, 0.05f * r))) - (0.12f * r);
            c = Color.Lerp(c, Color.FromHex("#E8453C"), ArtMath.Coverage(berry, 1.2f));
        }

        return c.WithAlpha(cover);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Pine(Vector2 p, float r, Color needles, bool snowy)
    {
        var c = Color.Clear;
        // The trunk reaches 0.2r above the lowest needles, which are laid over it, so no gap shows
        // between the two.
        if (MathF.Abs(p.X) < 0.13f * r && p.Y > -0.95f * r && p.Y < -0.4f * r)
            c = ArtMath.Shade(_bark, p.X < 0f ? 1.1f : 0.8f);

        // three tiers, each a little narrower than the one below
        float top = 1.75f * r;
        float dy = top - p.Y;
        if (p.Y > -0.6f * r && dy > 0f)
        {
            float tier = dy / (0.8f * r);
            // tier counts down from the tip, and 2.35r of needles makes just under three. saw
            // widens from 0.7 to 1 within a tier and falls back at the next: at dy = 0.8r the half
            // width drops from 0.336r to 0.235r, which cuts the steps into the silhouette.
            float saw = 0.7f + (0.3f * (tier - MathF.Floor(tier)));
            float half = 0.42f * dy * saw;
            float d = MathF.Abs(p.X) - half;
            float cover = ArtMath.Coverage(d, EDGE);
            if (cover > 0f)
            {
                var body = p.X < 0f ? Lit(needles, 0.35f) : ArtMath.Shade(needles, 0.78f);
                // A small fraction means the upper part of a tier, so the snow lies just under
                // each step.
                if (snowy && (tier - MathF.Floor(tier)) < 0.28f)
                    body = Color.Lerp(body, Color.FromHex("#F4F8FF"), 0.9f);
                c = ArtMath.Over(c, body.WithAlpha(cover));
            }
        }

        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Rock(Vector2 p, float r, Color stone)
    {
        var q = new Vector2(p.X / (0.95f * r), (p.Y + (0.15f * r)) / (0.62f * r));
        // q has length 1 on the rim. Multiplying by the half height brings the distance back to
        // pixels, exact straight up and down and too small toward the sides.
        float d = (q.Length() - 1f) * 0.62f * r;
        float cover = ArtMath.Coverage(d, EDGE);
        if (cover <= 0f)
            return Color.Clear;
        float light = Math.Clamp(0.7f - (Vector2.Distance(q, new Vector2(-0.4f, 0.55f)) * 0.9f), -1f, 1f);
        var c = Color.Lerp(ArtMath.Shade(stone, 0.55f), Lit(stone, light), ArtMath.Smooth(0f, 2f * TEXEL, -d));
        return c.WithAlpha(cover);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Flowers(Vector2 p, float r, float h)
    {
        var c = Color.Clear;
        for (int k = 0; k < 5; k++)
        {
            // A turn of 2.4 radians per head with a growing radius spreads the five heads in a
            // spiral from 0.25r to 0.81r; h turns the whole bunch.
            float angle = (k * 2.4f) + (h * 6f);
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.25f + (0.14f * k)) * r;
            float d = Vector2.Distance(p, at) - (0.2f * r);
            float cover = ArtMath.Coverage(d, 1.2f);
            if (cover <= 0f)
                continue;
            // h also shifts the colours: at h = 0.5 the offset is 3, so the heads take petals 3,
            // 0, 1, 2 and 3.
            var petal = _petals[(k + (int)(h * 7f)) % _petals.Length];
            var head = Color.Lerp(petal, Color.FromHex("#FFC21A"), ArtMath.Coverage(Vector2.Distance(p, at) - (0.07f * r), 1f));
            c = ArtMath.Over(c, head.WithAlpha(cover));
        }

        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Cactus(Vector2 p, float r, Color skin)
    {
        // The trunk and two elbowed arms are joined by keeping the smallest distance before a
        // colour is chosen, so the dark rim follows the joined outline and does not cut across the
        // joints.
        float d = ArtMath.SegmentDistance(p, new Vector2(0f, -0.9f * r), new Vector2(0f, 0.95f * r)) - (0.24f * r);
        d = MathF.Min(d, ArtMath.SegmentDistance(p, new Vector2(-0.52f * r, 0.55f * r), new Vector2(-0.52f * r, -0.1f * r)) - (0.15f * r));
        d = MathF.Min(d, ArtMath.SegmentDistance(p, new Vector2(-0.52f * r, -0.1f * r), new Vector2(0f, -0.1f * r)) - (0.15f * r));
        d = MathF.Min(d, ArtMath.SegmentDistance(p, new Vector2(0.5f * r, 0.7f * r), new Vector2(0.5f * r, 0.12f * r)) - (0.14f * r));
        d = MathF.Min(d, ArtMath.SegmentDistance(p, new Vector2(0.5f * r, 0.12f * r), new Vector2(0f, 0.12f * r)) - (0.14f * r));
        float cover = ArtMath.Coverage(d, EDGE);
        if (cover <= 0f)
            return Color.Clear;
        var c = Color.Lerp(ArtMath.Shade(skin, 0.55f), Lit(skin, 0.25f), ArtMath.Smooth(0f, 2f * TEXEL, -d));
        return c.WithAlpha(cover);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Crystal(Vector2 p, float r, Color glow)
    {
        var c = Color.Clear;
        float halo = 1f - ArtMath.Smooth(0.2f * r, 1.5f * r, Vector2.Distance(p, new Vector2(0f, 0.3f * r)));
        if (halo > 0f)
            c = glow.WithAlpha(0.22f * halo);
        // The two side shards are laid over the halo first, so the tall middle one stands in front
        // of them.
        c = ArtMath.Over(c, Shard(p - new Vector2(0.45f * r, -0.25f * r), 0.2f * r, 0.55f * r, glow));
        c = ArtMath.Over(c, Shard(p - new Vector2(-0.4f * r, -0.3f * r), 0.18f * r, 0.45f * r, Color.FromHex("#FF8AD8")));
        return ArtMath.Over(c, Shard(p - new Vector2(0f, 0.25f * r), 0.32f * r, 1f * r, glow));
    }

    // an upright diamond, lighter on its left facet
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Shard(Vector2 p, float halfWidth, float halfHeight, Color tint)
    {
        // k is 1 on the diamond's outline. Scaling k - 1 by the half width gives pixels along the
        // horizontal axis, so the edge fades more slowly toward the tall tips.
        float k = (MathF.Abs(p.X) / halfWidth) + (MathF.Abs(p.Y) / halfHeight);
        float cover = ArtMath.Coverage((k - 1f) * halfWidth, EDGE);
        if (cover <= 0f)
            return Color.Clear;
        var c = p.X < 0f ? Color.Lerp(tint, Color.White, 0.45f) : ArtMath.Shade(tint, 0.7f);
        return c.WithAlpha(cover);
    }
}
