using System.Runtime.InteropServices;
using Hearthwick.Desktop;

namespace Hearthwick.Tests.Desktop;

public sealed class NativeHeapTests
{
    const int Block = 64 * 1024;
    const int Blocks = 512;
    const int Page = 4096;

    [Fact]
    public void FreedNativeMemoryGoesBackToTheSystemWhenTrimmed()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var heap = new NativeHeap();

        // Blocks small enough to come from a pool rather than a mapping of their own, with one kept after them so that the
        // pool cannot simply shrink from its end.
        var ones = Enumerable.Repeat((byte)1, Block).ToArray();
        var blocks = Enumerable.Range(0, Blocks + 1).Select(_ => Marshal.AllocHGlobal(Block)).ToArray();
        foreach (var block in blocks) Marshal.Copy(ones, 0, block, Block);
        var (start, end) = (blocks[..^1].Min(), blocks[..^1].Max() + Block);
        foreach (var block in blocks[..^1]) Marshal.FreeHGlobal(block);
        try
        {
            Assert.True(ResidentShare(start, end) > 0.9, "The blocks were never resident");
            heap.Trim();
            // Other tests allocate from the same pools meanwhile, so some pages may be in use again.
            Assert.True(ResidentShare(start, end) < 0.25, "The freed pages are still resident");
        }
        finally
        {
            Marshal.FreeHGlobal(blocks[^1]);
        }
    }

    // Whatever else lies between the blocks is counted too, and is little.
    static double ResidentShare(nint start, nint end)
    {
        var (first, last) = ((start + Page - 1) & ~(nint)(Page - 1), end & ~(nint)(Page - 1));
        var pages = new byte[(last - first) / Page];
        Assert.Equal(0, mincore(first, (nuint)(last - first), pages));
        return pages.Count(page => (page & 1) != 0) / (double)pages.Length;
    }

    [DllImport("libc")]
    static extern int mincore(nint start, nuint length, byte[] pages);
}
