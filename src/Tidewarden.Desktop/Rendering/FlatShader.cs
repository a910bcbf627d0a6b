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
    // Every face is flat, so lighting it once a vertex is exact and spares the per-pixel work; only the fog,
    // which follows the depth across a face, is left to the pixels.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
        uniform float fogSurface;
        out vec4 fragColor;
        out float fragDepth;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The inverse transpose up to its scale is the matrix of cofactors; a mirrored instance turns it round.
            vec3 x = instanceTransform[0].xyz;
            vec3 y = instanceTransform[1].xyz;
            vec3 z = instanceTransform[2].xyz;
            vec3 yz = cross(y, z);
            vec3 normal = normalize(mat3(yz, cross(z, x), cross(x, y)) * vertexNormal) * sign(dot(x, yz));
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(mix(base.rgb, base.rgb * (ambientColor + lightColor * diffuse), lit), base.a);
            fragDepth = fogSurface - world.y;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in float fragDepth;
        uniform vec4 fogColor;
        uniform vec2 fogDepths;
        out vec4 finalColor;
        void main()
        {
            float range = fogDepths.y - fogDepths.x;
            float fade = range > 0.0 ? clamp((fragDepth - fogDepths.x) / range, 0.0, 1.0) : step(fogDepths.x, fragDepth);
            finalColor = vec4(mix(fragColor.rgb, fogColor.rgb, fade * fogColor.a), fragColor.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _lit;
    private readonly int _fogColor;
    private readonly int _fogSurface;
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
        _fogSurface = Raylib.GetShaderLocation(Shader, "fogSurface");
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
        Raylib.SetShaderValue(Shader, _fogSurface, surfaceStartEnd.X, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogDepths, new Vector2(surfaceStartEnd.Y, surfaceStartEnd.Z), ShaderUniformDataType.Vec2);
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
