using System.Runtime.InteropServices;
using Tidewarden.Desktop.CHeap;

namespace Tidewarden.Desktop.Tests.CHeap;

public sealed partial class GlibcHeapTests
{
    private const int BlockBytes = 64 * 1024;
    private const int Blocks = 1024;
    private const int PageBytes = 4096;

    /// <summary>
    /// 64 MB in blocks small enough for the heap, then all but every eighth freed: the kept ones pin the holes
    /// between them, so only a trim can give those pages back, as after a scene's buffers are freed. The pages of
    /// the holes are asked about directly (mincore), so what other tests allocate meanwhile does not count.
    /// </summary>
    [SkippableFact]
    public unsafe void A_trim_gives_back_the_free_pages_between_blocks_still_in_use()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && GlibcHeap.Bytes().held > 0, "not on glibc");
        var blocks = new nint[Blocks];
        var freed = new List<nint>();
        try
        {
            for (var i = 0; i < Blocks; i++)
            {
                blocks[i] = (nint)NativeMemory.Alloc(BlockBytes);
                new Span<byte>((void*)blocks[i], BlockBytes).Fill(1);
            }

            for (var i = 0; i < Blocks; i++)
            {
                if (i % 8 == 0) continue;
                freed.Add(blocks[i]);
                NativeMemory.Free((void*)blocks[i]);
                blocks[i] = 0;
            }

            var before = ResidentPages(freed);
            GlibcHeap.Trim();
            var after = ResidentPages(freed);
            Assert.True(before > 0 && after < before / 4, $"resident pages of the freed blocks: {before} before the trim, {after} after");
        }
        finally
        {
            foreach (var block in blocks)
                if (block != 0) NativeMemory.Free((void*)block);
        }
    }

    /// <summary>The pages wholly inside these freed blocks that are still in memory, leaving out the allocator's headers at either end.</summary>
    private static unsafe int ResidentPages(List<nint> blocks)
    {
        var vector = stackalloc byte[BlockBytes / PageBytes];
        var resident = 0;
        foreach (var block in blocks)
        {
            var first = (block + PageBytes) & ~(nint)(PageBytes - 1);
            var pages = (int)((block + BlockBytes - PageBytes - first) / PageBytes);
            if (mincore(first, (nuint)(pages * PageBytes), vector) != 0) continue;
            for (var p = 0; p < pages; p++) resident += vector[p] & 1;
        }

        return resident;
    }

    [LibraryImport("libc.so.6")]
    private static unsafe partial int mincore(nint address, nuint length, byte* vector);
}
