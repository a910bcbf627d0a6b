using System.Numerics;
using Raylib_cs;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The world matrices of every instanced draw of a frame in one GPU buffer, kept from frame to frame and refilled
/// in one upload; each draw points its mesh's matrix attribute at its own stretch of it. Raylib's own instanced
/// draw makes and frees a buffer on every call instead, which costs more than the draw.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int FirstCapacity = 256;

    private uint _buffer;
    private int _capacity;

    /// <summary>Sends the frame's matrices (in Raylib's layout), growing the buffer when the frame holds more than it can.</summary>
    public void Upload(ReadOnlySpan<Matrix4x4> transforms)
    {
        if (transforms.IsEmpty) return;
        if (transforms.Length > _capacity)
        {
            if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = Math.Max(Math.Max(transforms.Length, FirstCapacity), _capacity * 2);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Matrix4x4), true);
        }

        fixed (Matrix4x4* staged = transforms) Rlgl.UpdateVertexBuffer(_buffer, staged, transforms.Length * sizeof(Matrix4x4), 0);
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances of the mesh, their matrices from <paramref name="first"/> on,
    /// with the shader already enabled; the matrix takes four attribute slots from <paramref name="attribute"/>.
    /// </summary>
    public void Draw(Mesh mesh, uint attribute, int first, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(attribute + column, 4, GlFloat, false, sizeof(Matrix4x4), first * sizeof(Matrix4x4) + (int)column * sizeof(Vector4));
            Rlgl.EnableVertexAttribute(attribute + column);
            Rlgl.SetVertexAttributeDivisor(attribute + column, 1);
        }

        Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
    }
}
