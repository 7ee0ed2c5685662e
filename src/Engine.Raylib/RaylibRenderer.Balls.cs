/*
 * Draws a ball as one flat quad, with its look left to the ball shader or, when there is none, to
 * a ready-shaded texture. DrawBall packs rotation, roughness and emission into the vertices'
 * normal, texture coordinates and z, and Corner writes each vertex. BallShader unpacks the same
 * layout, so the two must change together.
 */
using Beadfall.Engine.Rendering;
using Raylib_cs;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>One impostor quad per ball; see <see cref="BallShader"/> for how the per-ball data is packed.</summary>
    private void DrawBall(BallRenderer ball)
    {
        var color = RaylibColors.From(ball.Tint);
        if (color.A == 0)
            return;
        var t = ball.Transform;
        var position = t.Position;
        var scale = t.LossyScale;
        // The larger of the two axis scales sets the radius, so an uneven scale still draws a
        // circle.
        float radius = ball.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = new Vector2(position.X, position.Y);
        uint surface = ball.Surface is { } texture ? _textures.Get(texture, TextureUse.BallSurface).Id : _ballSurface.Id;

        if (_ballShader is null)
        {
            QuadEmitter.Centred(_shadedBall.Id, color, centre, new Vector2(radius, 0f), new Vector2(0f, radius));
            return;
        }

        // At unit length the vector part measures the sine of half the turn. A 270° turn has W ≈
        // -0.71 and is negated into 90° the other way.
        var q = Quaternion.Normalize(t.Rotation);
        if (q.W < 0f)
            q = Quaternion.Negate(q); // same turn; keeps the half angle in [0, 90°] so its sine carries it
        var axis = new Vector3(q.X, q.Y, q.Z);
        float sinHalf = MathF.Min(axis.Length(), 1f);
        float roughness = Math.Clamp(ball.Roughness, 0f, 1f);
        var emission = ball.Emission;
        // 24 bits fit a float exactly: red 1, green 2, blue 3 pack to 66051.
        float packedEmission = (emission.R8 << 16) | (emission.G8 << 8) | emission.B8;
        float reach = radius * BallShader.QUAD_PAD;
        // Adding 1 keeps both factors at 1 or more, so the corner's sign survives a roughness or
        // sine of 0.
        float su = 1f + roughness;
        float sv = 1f + sinHalf;

        Rlgl.SetTexture(surface);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(axis.X, axis.Y, axis.Z);
        Corner(centre, reach, -1f, 1f, su, sv, packedEmission);
        Corner(centre, reach, -1f, -1f, su, sv, packedEmission);
        Corner(centre, reach, 1f, -1f, su, sv, packedEmission);
        Corner(centre, reach, 1f, 1f, su, sv, packedEmission);
        Rlgl.End();
    }

    private static void Corner(Vector2 centre, float reach, float x, float y, float su, float sv, float packedEmission)
    {
        // Set before the vertex, because rlgl stores the current coordinates with it.
        Rlgl.TexCoord2f(x * su, y * sv);
        Rlgl.Vertex3f(centre.X + x * reach, centre.Y + y * reach, packedEmission);
    }
}
