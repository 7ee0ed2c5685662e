using System.Runtime.InteropServices;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private bool _ballShaderOn;

    /// <summary>
    /// The world pass: an orthographic view of the camera's rectangle with y up, drawn back to
    /// front in sort order. Depth only orders the draws; no depth buffer is used, so layers win over z.
    /// </summary>
    private void DrawWorld(GameEngine engine, Camera camera)
    {
        CollectDraws(engine.Renderers);
        if (_draws.Count == 0)
            return;

        var centre = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(centre.X - camera.HalfWidth, centre.X + camera.HalfWidth, centre.Y - camera.HalfHeight, centre.Y + camera.HalfHeight, -1.0, 1.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();

        foreach (var entry in _draws)
        {
            var renderer = entry.Renderer;
            SetBallShader(renderer is BallRenderer && _ballShader is not null);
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

        SetBallShader(false);
        _draws.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    private void CollectDraws(IReadOnlyList<Renderer> renderers)
    {
        _draws.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsActiveAndEnabled && !r.IsDestroyed)
                _draws.Add(new DrawEntry(r, r.Layer, r.Order, r.Transform.Position.Z, i));
        }

        CollectionsMarshal.AsSpan(_draws).Sort(DrawEntry.BackToFront);
    }

    private void SetBallShader(bool on)
    {
        if (on == _ballShaderOn)
            return;
        _ballShaderOn = on;
        if (on)
            BeginShaderMode(_ballShader!.Shader);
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
