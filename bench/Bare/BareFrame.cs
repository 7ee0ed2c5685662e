using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Bare;

/// <summary>
/// Draws, naively and every frame, the same kind of frame as the game's two-path level 100 under
/// the bot (<c>beadfall --level 100 --autoplay</c>), with about the same pixel area of each kind,
/// into a 540×960 render texture: the full-frame background, both paths' bed and groove strips with
/// the game's strip shader, impostor balls with the game's ball shader, their shadows, holes, pipe
/// mouths, the cannon and its aim line, soft particles, the HUD's rounded panels, footer buttons,
/// icons and text. The figures it matches are in bench/README.md.
/// </summary>
internal sealed class BareFrame
{
    private const float BED_WIDTH = 51f;
    private const float GROOVE_WIDTH = 36f;
    private const float GROOVE_REPEAT = 60f;
    private const float EDGE_FRACTION = 0.14f;
    private const float BALL_RADIUS = 12f;
    private const float BALL_QUAD_PAD = 1.08f;
    private const float BALL_ROUGHNESS = 0.32f;

    /// <summary>Balls on the first path (the chain), in flight, and in the cannon: 8 in all, as the game's measured run averages.</summary>
    private const int CHAIN_BALLS = 5;

    private const int SHADOWS = 7;
    private const int PARTICLES = 76;
    private const float PARTICLE_SIZE = 10f;

    private static readonly Vector2 _cannon = new(270f, 840f);

    private static readonly Color[] _ballColors =
    [
        new(230, 60, 50, 255), new(240, 200, 40, 255), new(60, 190, 80, 255), new(50, 110, 230, 255), new(150, 70, 200, 255),
    ];

    private readonly BareTextures _textures;
    private readonly Font _bold;
    private readonly Shader _ballShader;
    private readonly Shader _stripShader;
    private readonly int _edgeColor;
    private readonly int _edgeFraction;
    private readonly SerpentinePath[] _paths;
    private readonly (Vector2[] Left, Vector2[] Right)[] _beds;
    private readonly (Vector2[] Left, Vector2[] Right)[] _grooves;

    public BareFrame(BareTextures textures, Font bold, Shader ballShader, Shader stripShader)
    {
        _textures = textures;
        _bold = bold;
        _ballShader = ballShader;
        _stripShader = stripShader;
        _edgeColor = GetShaderLocation(stripShader, "edgeColor");
        _edgeFraction = GetShaderLocation(stripShader, "edgeFraction");
        _paths = [new SerpentinePath(55f, 105f, 738.5f, 540f, 85f, 1f), new SerpentinePath(485f, 105f, 738.5f, 540f, 85f, -1f)];
        _beds = [.. _paths.Select(p => p.Rims(BED_WIDTH + 2f))];
        _grooves = [.. _paths.Select(p => p.Rims(GROOVE_WIDTH + 2f))];
    }

    /// <summary>Draws frame number <paramref name="frame"/>; what moves steps by frames, so every run draws the same frames.</summary>
    public void Draw(int frame)
    {
        ClearBackground(new Color(20, 26, 41, 255));
        Rlgl.DisableBackfaceCulling();
        DrawTexturePro(_textures.Background, new Rectangle(0, 0, 270, 480), new Rectangle(-10, -10, 560, 980), Vector2.Zero, 0f, Color.White);

        BeginShaderMode(_stripShader);
        for (int i = 0; i < _paths.Length; i++)
        {
            Strip(_paths[i], _beds[i], Rlgl.GetTextureIdDefault(), new Color(120, 95, 70, 255), new Vector4(0f, 0f, 0f, 0f));
            Strip(_paths[i], _grooves[i], _textures.Groove.Id, new Color(235, 228, 215, 255), new Vector4(0.35f, 0.3f, 0.25f, 1f));
        }

        EndShaderMode();

        foreach (var path in _paths)
        {
            Sprite(_textures.Warning, path.Hole, new Vector2(100f, 100f), 0f, new Color(255, 71, 31, 191));
            Sprite(_textures.Mouth, path.Mouth, new Vector2(54f, 54f), 0f, Color.White);
            Sprite(_textures.Hole, path.Hole, new Vector2(60f, 60f), 0f, Color.White);
        }

        var balls = BallPlaces(frame);
        for (int i = 0; i < SHADOWS; i++)
            Sprite(_textures.Shadow, balls[i].Centre + new Vector2(3f, 10f), new Vector2(55f, 75f), 0f, Color.White);
        float aim = Aim(frame);
        Sprite(_textures.AimLine, _cannon, new Vector2(8f, 740f), aim, Color.White, pivotY: 1f);
        Sprite(_textures.AimCore, _cannon, new Vector2(3f, 740f), aim, Color.White, pivotY: 1f);
        Sprite(_textures.CannonBase, _cannon, new Vector2(95f, 95f), 0f, Color.White);
        Sprite(_textures.CannonBarrel, _cannon, new Vector2(50f, 65f), aim, Color.White, pivotY: 0.8f);

        BeginShaderMode(_ballShader);
        for (int i = 0; i < balls.Length; i++)
            Ball(balls[i].Centre, balls[i].Rolled, balls[i].Direction, _textures.BallSurfaces[i % _textures.BallSurfaces.Count], _ballColors[i % _ballColors.Length]);
        EndShaderMode();

        Sprite(_textures.Glow, balls[CHAIN_BALLS].Centre, new Vector2(31f, 31f), 0f, Color.White);
        Particles(frame);
        Rlgl.EnableBackfaceCulling();
        Hud(frame);
    }

    private (Vector2 Centre, float Rolled, Vector2 Direction)[] BallPlaces(int frame)
    {
        var places = new (Vector2, float, Vector2)[CHAIN_BALLS + 3];
        float head = 60f + frame * 0.5f % 600f;
        for (int i = 0; i < CHAIN_BALLS; i++)
        {
            float along = head - i * 2f * BALL_RADIUS;
            var (point, direction) = _paths[0].At(along);
            places[i] = (point, along, direction);
        }

        // one in flight up the aim line, then the loaded ball and the next one in the cannon
        float flight = frame * 6f % 700f;
        float radians = Aim(frame) * MathF.PI / 180f;
        var up = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        places[CHAIN_BALLS] = (_cannon + up * (60f + flight), flight, up);
        places[CHAIN_BALLS + 1] = (_cannon + up * 28f, 0f, up);
        places[CHAIN_BALLS + 2] = (_cannon + new Vector2(0f, 4f), 0f, up);
        return places;
    }

    /// <summary>The cannon's turn from straight up, clockwise in degrees: it sweeps slowly across the chain.</summary>
    private static float Aim(int frame) => -20f + 12f * MathF.Sin(frame * 0.01f);

    /// <summary>One quad per segment, a pixel wider than the strip each side for the shader's smoothed rims.</summary>
    private void Strip(SerpentinePath path, (Vector2[] Left, Vector2[] Right) rims, uint texture, Color tint, Vector4 edge)
    {
        Rlgl.DrawRenderBatchActive();
        SetShaderValue(_stripShader, _edgeColor, edge, ShaderUniformDataType.Vec4);
        SetShaderValue(_stripShader, _edgeFraction, EDGE_FRACTION, ShaderUniformDataType.Float);
        var along = path.Along;
        var (left, right) = rims;
        float pad = 1f / (left[0] - right[0]).Length();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < left.Length; i++)
        {
            float ua = along[i] / GROOVE_REPEAT;
            float ub = along[i + 1] / GROOVE_REPEAT;
            Vertex(left[i], ua, -pad);
            Vertex(right[i], ua, 1f + pad);
            Vertex(right[i + 1], ub, 1f + pad);
            Vertex(left[i], ua, -pad);
            Vertex(right[i + 1], ub, 1f + pad);
            Vertex(left[i + 1], ub, -pad);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One impostor quad, its per-ball data packed into the vertex attributes as the ball shader reads them.</summary>
    private static void Ball(Vector2 centre, float rolled, Vector2 direction, Texture2D surface, Color tint)
    {
        // rolling turns the ball about the axis across its way; the shader takes the half angle's sine and the signed axis
        float half = rolled / BALL_RADIUS * 0.5f;
        float sin = MathF.Sin(half);
        if (MathF.Cos(half) < 0f)
            sin = -sin;
        var axis = new Vector3(direction.Y, direction.X, 0f) * sin;
        float su = 1f + BALL_ROUGHNESS;
        float sv = 1f + MathF.Abs(sin);
        float reach = BALL_RADIUS * BALL_QUAD_PAD;
        Rlgl.SetTexture(surface.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(axis.X, axis.Y, axis.Z);
        BallCorner(centre, reach, -1f, 1f, su, sv);
        BallCorner(centre, reach, -1f, -1f, su, sv);
        BallCorner(centre, reach, 1f, -1f, su, sv);
        BallCorner(centre, reach, 1f, 1f, su, sv);
        Rlgl.End();
    }

    // the shader's corners have y up; the frame's pixels run down
    private static void BallCorner(Vector2 centre, float reach, float x, float y, float su, float sv)
    {
        Rlgl.TexCoord2f(x * su, y * sv);
        Rlgl.Vertex3f(centre.X + x * reach, centre.Y - y * reach, 0f);
    }

    private void Particles(int frame)
    {
        for (int i = 0; i < PARTICLES; i++)
        {
            var path = _paths[i % 2];
            float along = (i * 23f + frame * 1.5f) % path.Length;
            var (point, _) = path.At(along);
            var wobble = new Vector2(MathF.Sin(i * 1.7f + frame * 0.05f), MathF.Cos(i * 2.3f + frame * 0.04f)) * 6f;
            Sprite(_textures.SoftParticle, point + wobble, new Vector2(PARTICLE_SIZE, PARTICLE_SIZE), 0f, new Color(255, 230, 150, 200));
        }
    }

    /// <summary>The score bar, the stars' bar, a hint panel and the footer's six buttons, with their icons and text.</summary>
    private void Hud(int frame)
    {
        Panel(6, 4, 528, 58, 16, new Color(20, 40, 60, 230));
        Panel(7.5f, 5.5f, 525, 55, 15, new Color(30, 55, 80, 230));
        Panel(287, 20, 223, 26, 13, new Color(10, 20, 30, 230));
        Panel(288.5f, 21.5f, 220, 23, 12, new Color(20, 35, 50, 230));
        Panel(290, 25, 40, 16, 8, new Color(60, 180, 230, 255));
        for (int i = 0; i < 3; i++)
            Sprite(_textures.Star, new Vector2(355 + i * 65, 33), new Vector2(35, 35), 0f, Color.White);
        Sprite(_textures.Icon, new Vector2(172, 33), new Vector2(29, 29), 0f, Color.White);
        Text(_bold, "SCORE", new Vector2(22, 10), 15, outlined: false);
        Text(_bold, (frame / 3).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(22, 24), 33, outlined: true);
        Text(_bold, "10", new Vector2(190, 22), 22, outlined: true);

        // the teaching hint the level shows while the first chain rolls in
        Panel(55, 250, 430, 65, 20, new Color(20, 40, 60, 220));
        Panel(57.5f, 252.5f, 425, 60, 18, new Color(40, 65, 90, 220));
        Text(_bold, "Shoot past a ball to skip it", new Vector2(120, 272), 20, outlined: false);
        Panel(239, 809, 62, 62, 31, new Color(255, 255, 255, 60));
        Sprite(_textures.Icon, _cannon, new Vector2(49, 49), 0f, new Color(255, 255, 255, 120));

        for (int i = 0; i < 6; i++)
        {
            var centre = new Vector2(i < 3 ? 38 + i * 60 : 362 + (i - 3) * 60, 912);
            Panel(centre.X - 27, centre.Y - 27, 54, 54, 27, new Color(40, 90, 150, 255));
            Sprite(_textures.Icon, centre, new Vector2(50, 50), 0f, new Color(255, 255, 255, 90));
            if (i == 5)
                continue;
            Sprite(_textures.Icon, centre, new Vector2(40, 40), 0f, Color.White);
            Panel(centre.X + 8, centre.Y - 30, 23, 23, 12, new Color(250, 190, 40, 255));
            Text(_bold, "2", new Vector2(centre.X + 15, centre.Y - 27), 15, outlined: false);
        }
    }

    private static void Panel(float x, float y, float width, float height, float radius, Color color) =>
        DrawRectangleRounded(new Rectangle(x, y, width, height), 2f * radius / MathF.Min(width, height), 8, color);

    /// <summary>Text with, when outlined, eight offset copies beneath it as the game draws outlined text.</summary>
    private static void Text(Font font, string text, Vector2 topLeft, float size, bool outlined)
    {
        if (outlined)
        {
            float reach = size * 0.06f;
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI * 0.25f;
                DrawTextEx(font, text, topLeft + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, size, 0f, new Color(0, 0, 0, 200));
            }
        }

        DrawTextEx(font, text, topLeft, size, 0f, Color.White);
    }

    private static void Sprite(Texture2D texture, Vector2 at, Vector2 size, float degrees, Color tint, float pivotY = 0.5f) =>
        DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(at.X, at.Y, size.X, size.Y), new Vector2(size.X * 0.5f, size.Y * pivotY), degrees, tint);

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, 0f);
    }
}
