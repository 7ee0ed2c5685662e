using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Shades a path strip drawn as one quad per segment, a pixel wider than the strip on each side:
/// texcoord v runs 0 → 1 across the strip, and the shader fades the rims over one pixel and
/// paints the edge bands, so the strip is smooth without multisampling and without extra geometry.
/// </summary>
internal sealed class StripShader : IDisposable
{
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 edgeColor;
        uniform float edgeFraction;
        out vec4 finalColor;
        void main()
        {
            float v = fragTexCoord.y;
            float side = min(v, 1.0 - v); // 0 on either rim, 0.5 on the centre line
            float pixel = max(fwidth(v), 1e-5);
            float coverage = clamp(side / pixel + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;
            vec4 fill = texture(texture0, vec2(fragTexCoord.x, clamp(v, 0.0, 1.0))) * fragColor;
            float band = 1.0 - clamp((side - edgeFraction) / pixel + 0.5, 0.0, 1.0);
            vec4 color = mix(fill, vec4(edgeColor.rgb, fragColor.a), band * edgeColor.a);
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    private readonly int _edgeColor;
    private readonly int _edgeFraction;

    private StripShader(Shader shader)
    {
        Shader = shader;
        _edgeColor = GetShaderLocation(shader, "edgeColor");
        _edgeFraction = GetShaderLocation(shader, "edgeFraction");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader; null (with a warning) when it cannot, so strips are drawn plain.</summary>
    public static StripShader? TryLoad(BackendLog log)
    {
        var shader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && IsShaderValid(shader))
            return new StripShader(shader);
        log.Warning("Renderer >> the strip shader did not compile; strips are drawn without smoothed rims");
        return null;
    }

    /// <summary>Sets the edge bands for the next strip; what was batched before is drawn first, as uniforms apply at draw time.</summary>
    public void SetEdges(Rendering.Color edge, float fraction)
    {
        Rlgl.DrawRenderBatchActive();
        var value = new Vector4(edge.R, edge.G, edge.B, edge.A);
        SetShaderValue(Shader, _edgeColor, value, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _edgeFraction, fraction, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}
