using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// The sphere impostor: each ball is one quad, and the fragment shader shades the disc inside it
/// as a lit, glossy sphere whose surface texture turns with the ball's rotation. Per-ball data
/// rides in the ordinary vertex attributes so every ball with the same surface shares a draw call:
/// <list type="bullet">
/// <item>texcoord: the corner's sign (±1) in each axis; |u| − 1 is the roughness, |v| − 1 the sine of half the rotation angle;</item>
/// <item>normal: the rotation axis (its length does not matter);</item>
/// <item>position z: the emission colour packed as 0xRRGGBB (exact in a float);</item>
/// <item>colour: the tint.</item>
/// </list>
/// </summary>
internal sealed class BallShader : IDisposable
{
    /// <summary>The quad reaches this far past the radius so the anti-aliased rim is not cut off.</summary>
    public const float QUAD_PAD = 1.08f;

    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragCorner;
        out vec4 fragColor;
        flat out vec4 fragRotation;
        flat out vec3 fragEmission;
        flat out float fragRoughness;
        void main()
        {
            fragCorner = sign(vertexTexCoord) * 1.08; // QUAD_PAD
            fragRoughness = clamp(abs(vertexTexCoord.x) - 1.0, 0.0, 1.0);
            float s = clamp(abs(vertexTexCoord.y) - 1.0, 0.0, 1.0);
            float axisLength = length(vertexNormal);
            vec3 axis = axisLength > 1e-6 ? vertexNormal / axisLength : vec3(0.0, 0.0, 1.0);
            fragRotation = vec4(axis * s, sqrt(max(0.0, 1.0 - s * s)));
            int emission = int(vertexPosition.z + 0.5);
            fragEmission = vec3((emission >> 16) & 255, (emission >> 8) & 255, emission & 255) / 255.0;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec2 fragCorner;
        in vec4 fragColor;
        flat in vec4 fragRotation;
        flat in vec3 fragEmission;
        flat in float fragRoughness;
        uniform sampler2D texture0;
        out vec4 finalColor;

        const vec3 LIGHT = vec3(-0.4447, 0.5781, 0.6838);
        const float PI = 3.14159265;

        // v turned by the inverse of the unit quaternion q
        vec3 unrotate(vec4 q, vec3 v)
        {
            vec3 t = 2.0 * cross(-q.xyz, v);
            return v + q.w * t + cross(-q.xyz, t);
        }

        void main()
        {
            float d = length(fragCorner);
            float aa = max(fwidth(d), 1e-4);
            float coverage = clamp((1.0 - d) / aa + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;

            // view space: x right, y up, z toward the viewer; the world's toward-viewer is -z
            vec2 p = fragCorner / max(d, 1.0);
            float z = sqrt(max(0.0, 1.0 - dot(p, p)));
            vec3 n = vec3(p, z);
            vec3 local = unrotate(fragRotation, vec3(n.x, n.y, -n.z));

            float u = atan(local.x, -local.z) / (2.0 * PI) + 0.5;
            float v = acos(clamp(local.y, -1.0, 1.0)) / PI;
            // pick the derivatives of whichever u does not jump at the seam, so mip selection stays sane
            vec2 uvA = vec2(u, v);
            vec2 uvB = vec2(fract(u + 0.5), v);
            vec2 dxA = dFdx(uvA), dyA = dFdy(uvA), dxB = dFdx(uvB), dyB = dFdy(uvB);
            bool useB = dot(dxB, dxB) + dot(dyB, dyB) < dot(dxA, dxA) + dot(dyA, dyA);
            vec4 surface = textureGrad(texture0, uvA, useB ? dxB : dxA, useB ? dyB : dyA);

            vec3 halfway = normalize(LIGHT + vec3(0.0, 0.0, 1.0));
            float r = fragRoughness;
            vec3 albedo = surface.rgb * fragColor.rgb;
            float diffuse = max(dot(n, LIGHT), 0.0);
            float wrap = 0.5 + 0.5 * dot(n, LIGHT);
            float spec = pow(max(dot(n, halfway), 0.0), mix(110.0, 12.0, r)) * mix(1.0, 0.15, r);
            float broad = pow(max(dot(n, halfway), 0.0), 8.0) * mix(0.18, 0.04, r);
            float rim = pow(1.0 - z, 3.0);
            vec3 color = albedo * (0.18 + 0.42 * wrap + 0.55 * diffuse);
            color += vec3(spec + broad);
            color += rim * mix(vec3(0.45), albedo, 0.5) * (0.35 + 0.65 * max(-n.x + n.y, 0.0)) * 0.6;
            color += fragEmission;
            finalColor = vec4(min(color, vec3(1.0)), fragColor.a * surface.a * coverage);
        }
        """;

    private BallShader(Shader shader) => Shader = shader;

    public Shader Shader { get; }

    /// <summary>Compiles the shader; null (with a warning) when this GPU cannot, so balls use pre-shaded sprites.</summary>
    public static BallShader? TryLoad(BackendLog log)
    {
        var shader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        bool ok = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && IsShaderValid(shader);
        if (!ok)
        {
            log.Warning("Renderer >> the ball shader did not compile; balls are drawn as pre-shaded sprites");
            if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault())
                UnloadShader(shader);
            return null;
        }

        return new BallShader(shader);
    }

    public void Dispose() => UnloadShader(Shader);
}
