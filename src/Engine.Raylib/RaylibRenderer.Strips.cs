/*
 * Draws path strips as ribbons of quads between a left and a right rim. DrawStrip fetches the
 * strip's cached outline, refreshes it and stamps it with the frame counter, which
 * ForgetUnusedStrips advances and compares to drop stale outlines. With the strip shader, Across
 * widens the quads and the shader receives the edge colour; without it, DrawPlainStripEdges lays
 * the edge bands over the finished body.
 */
using Beadfall.Engine.Rendering;
using Raylib_cs;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Share of the strip's width that each edge band takes, for the shader and the plain bands
    /// alike: 1.4 on a strip 10 wide.
    /// </summary>
    private const float EDGE_FRACTION = 0.14f;
    private const int STRIP_FORGET_AFTER_FRAMES = 600;

    /// <summary>
    /// Keyed by the renderer itself, so an entry keeps a destroyed strip in memory until
    /// ForgetUnusedStrips removes it.
    /// </summary>
    private readonly Dictionary<PathStripRenderer, StripMesh> _strips = [];
    private readonly List<PathStripRenderer> _forgotten = [];
    private int _frame;

    /// <summary>One quad per segment; with the strip shader the quads reach a pixel past each rim for its smoothing.</summary>
    private void DrawStrip(PathStripRenderer strip)
    {
        // One point makes no segment, so nothing is cached for it either.
        if (strip.Points.Count < 2)
            return;
        if (!_strips.TryGetValue(strip, out var mesh))
        {
            mesh = new StripMesh();
            _strips.Add(strip, mesh);
        }

        // The refresh must come before Left, Right and Along are read below, as they have to match
        // the strip's current points.
        mesh.Refresh(strip);
        mesh.LastUsed = _frame;
        uint textureId = Rlgl.GetTextureIdDefault();
        float perUnit = 0f;
        if (strip.Texture is { } texture)
        {
            textureId = _textures.Get(texture, TextureUse.Repeated).Id;
            // Texture repeats per unit of path: with a TextureLength of 4, a point 10 along gets u
            // = 2.5. A length near zero falls back to one repeat per unit instead of dividing by
            // it.
            perUnit = strip.TextureLength > 1e-6f ? 1f / strip.TextureLength : 1f;
        }

        float pad = 0f;
        if (_stripShader is not null)
        {
            _stripShader.SetEdges(strip.EdgeColor, EDGE_FRACTION);
            pad = _worldPixel;
        }

        var left = mesh.Left;
        var right = mesh.Right;
        var along = mesh.Along;
        var color = RaylibColors.From(strip.Tint);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Neighbouring quads share their rim points, so the ribbon has no gaps; n points give n -
        // 1 quads.
        for (int i = 0; i + 1 < mesh.Count; i++)
        {
            float ua = along[i] * perUnit;
            float ub = along[i + 1] * perUnit;
            Across(left[i], right[i], pad, out var la, out var ra, out float va);
            Across(left[i + 1], right[i + 1], pad, out var lb, out var rb, out float vb);
            QuadEmitter.Vertex(la, ua, -va);
            QuadEmitter.Vertex(ra, ua, 1f + va);
            QuadEmitter.Vertex(rb, ub, 1f + vb);
            QuadEmitter.Vertex(lb, ub, -vb);
        }

        Rlgl.End();

        var edge = RaylibColors.From(strip.EdgeColor, strip.Tint.A);
        // Drawn after the body so that the bands land on top of it.
        if (_stripShader is null && edge.A > 0)
            DrawPlainStripEdges(mesh, edge);
    }

    /// <summary>The rim points pushed out by <paramref name="pad"/>, and how far past 0 and 1 that takes v.</summary>
    private static void Across(Vector2 left, Vector2 right, float pad, out Vector2 paddedLeft, out Vector2 paddedRight, out float vPad)
    {
        // With rims 2 apart and a pad of 0.1, each rim moves out by 0.1 and vPad is 0.05. v then
        // runs from -0.05 to 1.05, and 0 and 1 still mark the true rims. Rims that coincide have
        // no direction to push in and are returned unchanged.
        var across = left - right;
        float width = across.Length();
        if (pad <= 0f || width < 1e-9f)
        {
            (paddedLeft, paddedRight, vPad) = (left, right, 0f);
            return;
        }

        var outward = across * (pad / width);
        paddedLeft = left + outward;
        paddedRight = right - outward;
        vPad = pad / width;
    }

    /// <summary>Without the strip shader: two hard bands along the inside of both rims, in the edge colour.</summary>
    private static void DrawPlainStripEdges(StripMesh mesh, Raylib_cs.Color edge)
    {
        var left = mesh.Left;
        var right = mesh.Right;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(edge.R, edge.G, edge.B, edge.A);
        for (int i = 0; i + 1 < mesh.Count; i++)
        {
            // Both bands list their corners in the body quads' order, left to right and then back
            // along the next point, so they face the same way.
            var innerLeftA = Vector2.Lerp(left[i], right[i], EDGE_FRACTION);
            var innerLeftB = Vector2.Lerp(left[i + 1], right[i + 1], EDGE_FRACTION);
            QuadEmitter.Vertex(left[i], 0f, 0f);
            QuadEmitter.Vertex(innerLeftA, 0f, 0f);
            QuadEmitter.Vertex(innerLeftB, 0f, 0f);
            QuadEmitter.Vertex(left[i + 1], 0f, 0f);

            var innerRightA = Vector2.Lerp(right[i], left[i], EDGE_FRACTION);
            var innerRightB = Vector2.Lerp(right[i + 1], left[i + 1], EDGE_FRACTION);
            QuadEmitter.Vertex(innerRightA, 0f, 0f);
            QuadEmitter.Vertex(right[i], 0f, 0f);
            QuadEmitter.Vertex(right[i + 1], 0f, 0f);
            QuadEmitter.Vertex(innerRightB, 0f, 0f);
        }

        Rlgl.End();
    }

    /// <summary>Drops cached outlines of strips that were destroyed or have not been drawn for a while.</summary>
    private void ForgetUnusedStrips()
    {
        _frame++;
        // The sweep runs on every 120th count, so an outline goes 601 to 720 counts after its last
        // use: one stamped 100 is dropped at 720, one stamped 120 stays until 840.
        if (_frame % 120 != 0)
            return;
        foreach (var (strip, mesh) in _strips)
        {
            if (strip.IsDestroyed || _frame - mesh.LastUsed > STRIP_FORGET_AFTER_FRAMES)
                _forgotten.Add(strip);
        }

        // Removed in a second pass, so the dictionary is not changed while it is being enumerated.
        foreach (var strip in _forgotten)
            _strips.Remove(strip);
        _forgotten.Clear();
    }
}
