using System.Runtime.InteropServices;

namespace Purrlour.Desktop;

/// <summary>Has the C library's heap give back the large pixel buffers that art is rasterised into.</summary>
/// <remarks>
/// By default glibc raises its threshold for mapping a block of its own after each such block is freed, so that buffers
/// rasterised on several threads end up in per-thread arenas that keep their memory. A fixed threshold and two arenas
/// keep the game's resident memory near what it really holds.
/// </remarks>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8;

    private static bool tuned;

    public static void Tune()
    {
        if (tuned || !OperatingSystem.IsLinux())
            return;

        tuned = true;
        try
        {
            _ = mallopt(MmapThreshold, 256 << 10);
            _ = mallopt(TrimThreshold, 4 << 20);
            _ = mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
