using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// A frame's particles as one instanced draw: each particle a quad facing the camera, cut round in the shader,
/// with its own centre, size and colour. The instance buffer lives from frame to frame and grows when a frame
/// holds more particles than it did; each frame it is refilled in one upload.
/// </summary>
internal sealed unsafe class ParticleQuads : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int FirstCapacity = 1024;

    private const string VertexSource = """
        #version 330
        in vec2 vertexTexCoord;
        in vec4 particleCentreRadius;
        in vec4 particleColor;
        uniform mat4 mvp;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        out vec2 corner;
        out vec4 fragColor;
        void main()
        {
            corner = vertexTexCoord;
            fragColor = particleColor;
            vec3 world = particleCentreRadius.xyz + (viewRight * corner.x + viewUp * corner.y) * particleCentreRadius.w;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 corner;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            if (dot(corner, corner) > 1.0) discard;
            finalColor = fragColor;
        }
        """;

    /// <summary>The square around the unit circle as a strip of two triangles.</summary>
    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Instance(Vector3 Centre, float Radius, uint Rgba);

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly int _viewRight;
    private readonly int _viewUp;
    private readonly uint _centreAttribute;
    private readonly uint _colorAttribute;
    private readonly uint _vao;
    private readonly uint _corners;
    private uint _instances;
    private int _capacity;
    private Instance[] _staged = new Instance[FirstCapacity];
    private int _count;

    public ParticleQuads()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The particle shader did not compile (OpenGL 3.3 is needed).");
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        _viewRight = Raylib.GetShaderLocation(_shader, "viewRight");
        _viewUp = Raylib.GetShaderLocation(_shader, "viewUp");
        var cornerAttribute = (uint)Raylib.GetShaderLocationAttrib(_shader, "vertexTexCoord");
        _centreAttribute = (uint)Raylib.GetShaderLocationAttrib(_shader, "particleCentreRadius");
        _colorAttribute = (uint)Raylib.GetShaderLocationAttrib(_shader, "particleColor");

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector2* corners = Corners) _corners = Rlgl.LoadVertexBuffer(corners, Corners.Length * sizeof(Vector2), false);
        Rlgl.SetVertexAttribute(cornerAttribute, 2, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(cornerAttribute);
        Grow(FirstCapacity);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Empties the frame's list.</summary>
    public void Begin() => _count = 0;

    /// <summary>One particle: its centre in the world, its diameter and colour.</summary>
    public void Add(Vector3 centre, float size, Engine.Color color)
    {
        if (_count == _staged.Length) Array.Resize(ref _staged, _count * 2);
        _staged[_count++] = new Instance(centre, size * 0.5f, (uint)(color.r | color.g << 8 | color.b << 16 | color.a << 24));
    }

    /// <summary>Draws the frame's particles through rlgl's current view, facing along the camera's right and up.</summary>
    public void Draw(Vector3 right, Vector3 up)
    {
        if (_count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableVertexArray(_vao);
        if (_count > _capacity) Grow(_count);
        fixed (Instance* staged = _staged) Rlgl.UpdateVertexBuffer(_instances, staged, _count * sizeof(Instance), 0);

        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.SetUniform(_viewRight, &right, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_viewUp, &up, (int)ShaderUniformDataType.Vec3, 1);
        GlCalls.DrawStripInstanced(Corners.Length, _count);
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
    }

    /// <summary>A larger instance buffer in the bound vertex array, with the instance attributes pointed into it.</summary>
    private void Grow(int atLeast)
    {
        if (_instances != 0) Rlgl.UnloadVertexBuffer(_instances);
        _capacity = Math.Max(atLeast, _capacity * 2);
        _instances = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Instance), true);
        Rlgl.SetVertexAttribute(_centreAttribute, 4, GlFloat, false, sizeof(Instance), 0);
        Rlgl.EnableVertexAttribute(_centreAttribute);
        Rlgl.SetVertexAttributeDivisor(_centreAttribute, 1);
        Rlgl.SetVertexAttribute(_colorAttribute, 4, GlUnsignedByte, true, sizeof(Instance), sizeof(Vector3) + sizeof(float));
        Rlgl.EnableVertexAttribute(_colorAttribute);
        Rlgl.SetVertexAttributeDivisor(_colorAttribute, 1);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_instances);
        Rlgl.UnloadVertexBuffer(_corners);
        Rlgl.UnloadVertexArray(_vao);
        Raylib.UnloadShader(_shader);
    }
}
