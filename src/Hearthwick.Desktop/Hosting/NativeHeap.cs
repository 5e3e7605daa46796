using System.Runtime.InteropServices;

namespace Hearthwick.Desktop;

/// <summary>
/// The C library's allocator on Linux, from which Skia, SDL, SQLite and the runtime take their memory. Left to itself, glibc
/// keeps a pool for every few threads, and once a large block such as a picture's pixels has been freed it keeps blocks up to
/// that size in the pools and twice that free at their ends; and it holds on to what is freed. This keeps the pools to two,
/// holds both sizes at glibc's first 128 KB, and hands the free pages of the pools back every ten seconds. Elsewhere it does
/// nothing.
/// </summary>
public sealed unsafe class NativeHeap : IDisposable
{
    // mallopt's numbers for these settings.
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    const int Pools = 2;
    const int OwnMappingFrom = 128 * 1024;
    static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(10);

    readonly delegate* unmanaged<nuint, int> trim;
    readonly Timer? trimming;

    public NativeHeap()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
        {
            var set = (delegate* unmanaged<int, int, int>)mallopt;
            set(ArenaMax, Pools);
            set(MmapThreshold, OwnMappingFrom);
        }
        if (!NativeLibrary.TryGetExport(libc, "malloc_trim", out var malloc_trim)) return;
        trim = (delegate* unmanaged<nuint, int>)malloc_trim;
        trimming = new Timer(_ => Trim(), null, TrimEvery, TrimEvery);
    }

    /// <summary>Gives the free pages of every pool back to the system.</summary>
    public void Trim()
    {
        if (trim != null) trim(0);
    }

    public void Dispose() => trimming?.Dispose();
}
