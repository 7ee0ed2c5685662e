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
        const vec3 HALFWAY = vec3(-0.2423, 0.3150, 0.9176);
        const float INV_TWO_PI = 0.15915494;
        const float INV_PI = 0.31830989;

        // v turned by the inverse of the unit quaternion q
        vec3 unrotate(vec4 q, vec3 v)
        {
            vec3 t = 2.0 * cross(-q.xyz, v);
            return v + q.w * t + cross(-q.xyz, t);
        }

        // polynomial atan2 and acos: far cheaper than the built-ins on a software rasteriser, and exact to well under a texel
        float fastAtan2(float y, float x)
        {
            float ax = abs(x), ay = abs(y);
            float a = min(ax, ay) / max(max(ax, ay), 1e-8);
            float s = a * a;
            float r = ((-0.0464964749 * s + 0.15931422) * s - 0.327622764) * s * a + a;
            r = ay > ax ? 1.57079637 - r : r;
            r = x < 0.0 ? 3.14159274 - r : r;
            return y < 0.0 ? -r : r;
        }

        float fastAcos(float x)
        {
            float ax = abs(x);
            float r = sqrt(1.0 - ax) * (1.5707288 + ax * (-0.2121144 + ax * (0.0742610 - 0.0187293 * ax)));
            return x < 0.0 ? 3.14159265 - r : r;
        }

        void main()
        {
            float d = length(fragCorner);
            float pixel = max(fwidth(d), 1e-4);
            float coverage = clamp((1.0 - d) / pixel + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;

            // view space: x right, y up, z toward the viewer; the world's toward-viewer is -z
            vec2 p = fragCorner / max(d, 1.0);
            float z = sqrt(max(0.0, 1.0 - dot(p, p)));
            vec3 n = vec3(p, z);
            vec3 local = unrotate(fragRotation, vec3(n.x, n.y, -n.z));
            vec2 uv = vec2(fastAtan2(local.x, -local.z) * INV_TWO_PI + 0.5, fastAcos(clamp(local.y, -1.0, 1.0)) * INV_PI);

            // a plain bilinear fetch: derivative-based mip selection would streak at the seam, and an
            // explicit level is several times slower on a software rasteriser
            vec4 surface = texture(texture0, uv);

            float r = fragRoughness;
            vec3 albedo = surface.rgb * fragColor.rgb;
            float nl = dot(n, LIGHT);
            float diffuse = max(nl, 0.0);
            float nh = max(dot(n, HALFWAY), 0.0);
            float nh2 = nh * nh;
            float nh8 = nh2 * nh2;
            nh8 *= nh8;
            float specular = exp2(log2(max(nh, 1e-4)) * mix(110.0, 12.0, r)) * mix(1.0, 0.15, r);
            float broad = nh8 * mix(0.18, 0.04, r);
            float rimBase = 1.0 - z;
            float rim = rimBase * rimBase * rimBase;
            vec3 color = albedo * (0.39 + 0.76 * diffuse + 0.21 * min(nl, 0.0));
            color += vec3(specular + broad);
            color += rim * mix(vec3(0.45), albedo, 0.5) * (0.35 + 0.65 * max(n.y - n.x, 0.0)) * 0.6;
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
