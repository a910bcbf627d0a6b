using System.Runtime.InteropServices;

namespace Tidewarden.Desktop.CHeap;

/// <summary>
/// The C heap as glibc's allocator keeps it. Raylib, the GL driver (llvmpipe keeps its buffers and textures here),
/// SQLite and the .NET runtime's own threads allocate from it; what they free stays with the allocator, scattered
/// over its arenas, until it is trimmed. Without glibc (or before 2.33) the figures are zeros and trimming does nothing.
/// </summary>
internal static partial class GlibcHeap
{
    private static bool _missing;

    /// <summary>The bytes handed out and not freed, and the bytes held from the system for them.</summary>
    public static (long inUse, long held) Bytes()
    {
        var info = Call(mallinfo2, default);
        // arena: what every arena took from the system; hblkhd: the large blocks mapped on their own.
        return ((long)(info.uordblks + info.hblkhd), (long)(info.arena + info.hblkhd));
    }

    /// <summary>Gives the whole free pages of every arena back to the system; what is in use stays where it is.</summary>
    public static void Trim() => Call(() => malloc_trim(0), 0);

    /// <summary>
    /// Lets no new thread open an arena of its own once <see cref="SharedArenas"/> exist. The runtime starts and
    /// retires pool and compiler threads all through a session, and each arena keeps the pages freed in it for
    /// itself; a few shared arenas reuse them instead. Call first thing: arenas already open stay.
    /// </summary>
    public static void LimitArenas() => Call(() => mallopt(ArenaMax, SharedArenas), 0);

    /// <summary>The main thread's arena and one for all the others.</summary>
    public const int SharedArenas = 2;

    // M_ARENA_MAX in malloc.h.
    private const int ArenaMax = -8;

    private static T Call<T>(Func<T> call, T fallback)
    {
        if (_missing) return fallback;
        try
        {
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
            return fallback;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc.so.6")]
    private static partial MallInfo2 mallinfo2();

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
