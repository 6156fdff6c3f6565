using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Machine;

/// <summary>
/// glibc's malloc, told to give memory back: decoded pictures, textures and the rasteriser's
/// buffers are blocks of megabytes allocated and freed on two threads. By default glibc raises
/// its threshold for mapping a block on its own after the first such free, so later ones come
/// from per-thread heaps that fragment and never shrink; fixing the threshold low maps every
/// big block on its own (handed back on free), and two heaps are plenty for this game.
/// Freed blocks below the threshold still leave free pages inside the heaps, which glibc only
/// hands back at their top; <see cref="Trim"/> hands back every free page.
/// Elsewhere (another C library, another system) nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMax = -8;
    private const int Threshold = 128 * 1024;
    private static bool trimming = true;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMax, 2);
            MallOpt(MapThreshold, Threshold);
            MallOpt(TrimThreshold, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Gives the free pages of every heap back to the system: a millisecond or two.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux() || !trimming) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimming = false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
