using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Writes quads straight into raylib's vertex batch. Consecutive quads with the same texture
/// and shader end up in one draw call.
/// </summary>
internal static class QuadEmitter
{
    /// <summary>
    /// One textured quad; corners go round the quad starting at the corner that samples (u0, v0),
    /// then (u0, v1), (u1, v1) and (u1, v0).
    /// </summary>
    public static void Textured(uint textureId, RlColor color, Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u0, float v0, float u1, float v1)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, u0, v0);
        Vertex(b, u0, v1);
        Vertex(c, u1, v1);
        Vertex(d, u1, v0);
        Rlgl.End();
    }

    /// <summary>
    /// A quad centred on <paramref name="centre"/>, <paramref name="axisX"/> and <paramref name="axisY"/>
    /// being its half extents to the right and toward v = 0, with the whole texture on it.
    /// </summary>
    public static void Centred(uint textureId, RlColor color, Vector2 centre, Vector2 axisX, Vector2 axisY)
    {
        Textured(textureId, color, centre - axisX + axisY, centre - axisX - axisY, centre + axisX - axisY, centre + axisX + axisY, 0f, 0f, 1f, 1f);
    }

    public static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, 0f);
    }
}
