namespace Tidewarden.Desktop.Rendering;

/// <summary>What the renderer loads onto the GPU and replaces or drops as the game goes on, by kind.</summary>
public enum GpuKind
{
    /// <summary>A mesh's vertex array and buffers, uploaded by the mesh cache.</summary>
    Mesh,

    /// <summary>A texture that is replaced at run time: the icon atlas, a font face's glyph atlas.</summary>
    Texture,
}

/// <summary>
/// A tally of the GPU resources alive, kept by their owners as they load and unload them, for the memory log:
/// a count that climbs through a long run names what is never freed. The main thread alone loads and reads.
/// </summary>
public static class GpuResources
{
    private static readonly int[] _live = new int[Enum.GetValues<GpuKind>().Length];

    public static void Loaded(GpuKind kind) => _live[(int)kind]++;

    public static void Unloaded(GpuKind kind) => _live[(int)kind]--;

    public static int Live(GpuKind kind) => _live[(int)kind];
}
