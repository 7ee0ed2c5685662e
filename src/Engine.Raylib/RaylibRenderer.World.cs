using Beadfall.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private Shader? _activeShader;

    /// <summary>World units per render-texture pixel in the current world pass.</summary>
    private float _worldPixel;

    /// <summary>
    /// The world pass over the sorted draws from <paramref name="first"/> up to <paramref name="end"/>:
    /// an orthographic view of the camera's rectangle with y up, drawn back to front in sort order.
    /// Depth only orders the draws; no depth buffer is used, so layers win over z.
    /// </summary>
    private void DrawWorld(Camera camera, int first, int end)
    {
        if (first >= end)
            return;

        var centre = camera.RenderCentre;
        _worldPixel = 2f * camera.HalfHeight / TargetHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(centre.X - camera.HalfWidth, centre.X + camera.HalfWidth, centre.Y - camera.HalfHeight, centre.Y + camera.HalfHeight, -1.0, 1.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();

        for (int i = first; i < end; i++)
        {
            var renderer = _draws[i].Renderer;
            UseShader(renderer switch
            {
                BallRenderer => _ballShader?.Shader,
                PathStripRenderer => _stripShader?.Shader,
                _ => null,
            });
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite);
                    break;
                case BallRenderer ball:
                    DrawBall(ball);
                    break;
                case PathStripRenderer strip:
                    DrawStrip(strip);
                    break;
                case TextRenderer text:
                    DrawWorldText(text);
                    break;
                case ParticleBurst burst:
                    DrawParticles(burst);
                    break;
            }
        }

        UseShader(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    /// <summary>Switches the shader only when it changes, so runs of balls (or strips) share their draw calls.</summary>
    private void UseShader(Shader? shader)
    {
        if (shader?.Id == _activeShader?.Id)
            return;
        _activeShader = shader;
        if (shader is { } s)
            BeginShaderMode(s);
        else
            EndShaderMode();
    }

    /// <summary>The object's turn about the view axis as a unit (cos, sin); identity when it faces edge-on.</summary>
    private static Vector2 TurnInPlane(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var planar = new Vector2(x.X, x.Y);
        float length = planar.Length();
        return length > 1e-5f ? planar / length : Vector2.UnitX;
    }

    private static Vector2 Rotate(Vector2 v, Vector2 turn) => new(v.X * turn.X - v.Y * turn.Y, v.X * turn.Y + v.Y * turn.X);
}
