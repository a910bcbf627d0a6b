using System.Runtime.InteropServices;

namespace Tidewarden.Desktop.Rendering;

/// <summary>The few OpenGL calls Raylib does not offer, on the context the window made current.</summary>
internal static partial class GlCalls
{
    private const uint Renderer = 0x1F01;
    private const uint DepthBufferBit = 0x00000100;
    private const uint TriangleStrip = 0x0005;

    /// <summary>The GL renderer string, e.g. "llvmpipe (LLVM 15.0.7, 256 bits)"; empty when the driver gives none.</summary>
    public static string RendererName() => Marshal.PtrToStringUTF8(glGetString(Renderer)) ?? "";

    /// <summary>Clears depth alone, where every pixel's colour is drawn over anyway.</summary>
    public static void ClearDepth() => glClear(DepthBufferBit);

    /// <summary>
    /// Draws <paramref name="instances"/> copies of a strip of <paramref name="vertices"/> from the bound vertex
    /// array: a quad in four vertices where rlgl's instanced draw takes six.
    /// </summary>
    public static void DrawStripInstanced(int vertices, int instances) => glDrawArraysInstanced(TriangleStrip, 0, vertices, instances);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(uint name);

    [LibraryImport("libGL.so.1")]
    private static partial void glDrawArraysInstanced(uint mode, int first, int count, int instanceCount);

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(uint mask);
}
