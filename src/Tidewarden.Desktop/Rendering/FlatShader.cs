using System.Numerics;
using Raylib_cs;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// One directional light on flat faces, ambient plus diffuse (or none, for unlit batches), then the fade towards
/// the deep-water colour with depth below the surface. Every mesh is drawn instanced: the instance's world matrix
/// comes as a vertex attribute.
/// </summary>
internal sealed unsafe class FlatShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
        uniform vec4 fogColor;
        uniform vec3 fogDepths;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec4 base = fragColor * colDiffuse;
            vec3 shaded = mix(base.rgb, base.rgb * (ambientColor + lightColor * diffuse), lit);
            float depth = fogDepths.x - fragWorld.y;
            float range = fogDepths.z - fogDepths.y;
            float fade = range > 0.0 ? clamp((depth - fogDepths.y) / range, 0.0, 1.0) : step(fogDepths.y, depth);
            finalColor = vec4(mix(shaded, fogColor.rgb, fade * fogColor.a), base.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _lit;
    private readonly int _fogColor;
    private readonly int _fogDepths;
    private readonly int _tint;
    private readonly int _mvp;

    public FlatShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The flat-shading shader did not compile (OpenGL 3.3 is needed).");
        InstanceAttribute = (uint)Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDepths = Raylib.GetShaderLocation(Shader, "fogDepths");
        _tint = Raylib.GetShaderLocation(Shader, "colDiffuse");
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
    }

    public Shader Shader { get; }

    /// <summary>The first of the four attribute slots of the instance's world matrix.</summary>
    public uint InstanceAttribute { get; }

    /// <summary>Makes the shader current, with rlgl's view and projection as its own.</summary>
    public void Enable()
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
    }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>The fog's colour with its strongest fade in alpha (0 turns it off), and surface height, start and end depth.</summary>
    public void SetFog(Vector4 colorAndAmount, Vector3 surfaceStartEnd)
    {
        Raylib.SetShaderValue(Shader, _fogColor, colorAndAmount, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _fogDepths, surfaceStartEnd, ShaderUniformDataType.Vec3);
    }

    /// <summary>Lighting on or off and the tint of the next draws, with the shader enabled.</summary>
    public void SetBatch(bool lit, Engine.Color tint)
    {
        var on = lit ? 1f : 0f;
        var color = RaylibConvert.Rgba(tint);
        Rlgl.SetUniform(_lit, &on, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(_tint, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
