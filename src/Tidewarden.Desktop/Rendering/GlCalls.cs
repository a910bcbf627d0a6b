using System.Runtime.InteropServices;

namespace Tidewarden.Desktop.Rendering;

/// <summary>The few OpenGL calls Raylib does not offer, on the context the window made current.</summary>
internal static partial class GlCalls
{
    private const uint Renderer = 0x1F01;
    private const uint DepthBufferBit = 0x00000100;

    /// <summary>The GL renderer string, e.g. "llvmpipe (LLVM 15.0.7, 256 bits)"; empty when the driver gives none.</summary>
    public static string RendererName() => Marshal.PtrToStringUTF8(glGetString(Renderer)) ?? "";

    /// <summary>Clears depth alone, where every pixel's colour is drawn over anyway.</summary>
    public static void ClearDepth() => glClear(DepthBufferBit);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(uint name);

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(uint mask);
}
