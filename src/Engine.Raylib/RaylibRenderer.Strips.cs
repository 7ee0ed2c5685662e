using Beadfall.Engine.Rendering;
using Raylib_cs;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private const float EDGE_FRACTION = 0.14f;
    private const int STRIP_FORGET_AFTER_FRAMES = 600;

    private readonly Dictionary<PathStripRenderer, StripMesh> _strips = [];
    private readonly List<PathStripRenderer> _forgotten = [];
    private int _frame;

    private void DrawStrip(PathStripRenderer strip)
    {
        if (strip.Points.Count < 2)
            return;
        if (!_strips.TryGetValue(strip, out var mesh))
        {
            mesh = new StripMesh();
            _strips.Add(strip, mesh);
        }

        mesh.Refresh(strip);
        mesh.LastUsed = _frame;
        var left = mesh.Left;
        var right = mesh.Right;
        var along = mesh.Along;
        var color = RaylibColors.From(strip.Tint);
        uint textureId = Rlgl.GetTextureIdDefault();
        float perUnit = 0f;
        if (strip.Texture is { } texture)
        {
            textureId = _textures.Get(texture, TextureUse.Repeated).Id;
            perUnit = strip.TextureLength > 1e-6f ? 1f / strip.TextureLength : 1f;
        }

        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < mesh.Count; i++)
        {
            float ua = along[i] * perUnit;
            float ub = along[i + 1] * perUnit;
            QuadEmitter.Vertex(left[i], ua, 0f);
            QuadEmitter.Vertex(right[i], ua, 1f);
            QuadEmitter.Vertex(right[i + 1], ub, 1f);
            QuadEmitter.Vertex(left[i + 1], ub, 0f);
        }

        Rlgl.End();

        var edge = RaylibColors.From(strip.EdgeColor, strip.Tint.A);
        if (edge.A > 0)
            DrawStripEdges(mesh, edge);
    }

    /// <summary>Two bands along the inside of both sides, in the edge colour.</summary>
    private static void DrawStripEdges(StripMesh mesh, Raylib_cs.Color edge)
    {
        var left = mesh.Left;
        var right = mesh.Right;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(edge.R, edge.G, edge.B, edge.A);
        for (int i = 0; i + 1 < mesh.Count; i++)
        {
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
        if (_frame % 120 != 0)
            return;
        foreach (var (strip, mesh) in _strips)
        {
            if (strip.IsDestroyed || _frame - mesh.LastUsed > STRIP_FORGET_AFTER_FRAMES)
                _forgotten.Add(strip);
        }

        foreach (var strip in _forgotten)
            _strips.Remove(strip);
        _forgotten.Clear();
    }
}
