using System.Globalization;
using System.Runtime.InteropServices;
using Tidewarden.Desktop.CHeap;

namespace Tidewarden.Desktop.Tests.CHeap;

public sealed class GlibcHeapTests
{
    private const int BlockBytes = 64 * 1024;
    private const int Blocks = 1024;

    /// <summary>
    /// 64 MB in blocks small enough for the heap, then all but every eighth freed: the kept ones pin the holes
    /// between them, so only a trim can give those pages back, as after a scene's buffers are freed.
    /// </summary>
    [SkippableFact]
    public unsafe void A_trim_gives_back_the_free_pages_between_blocks_still_in_use()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && GlibcHeap.Bytes().held > 0, "not on glibc");
        var blocks = new nint[Blocks];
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
                NativeMemory.Free((void*)blocks[i]);
                blocks[i] = 0;
            }

            var before = ResidentKb();
            GlibcHeap.Trim();
            var given = before - ResidentKb();
            // 56 MB are free between the kept blocks; other tests of this process may allocate meanwhile.
            Assert.True(given > 40 * 1024, $"the trim gave back {given} kB");
        }
        finally
        {
            foreach (var block in blocks)
                if (block != 0) NativeMemory.Free((void*)block);
        }
    }

    private static long ResidentKb()
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
