using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Machine;

/// <summary>
/// glibc's malloc, told to give memory back: big blocks mapped on their own and two heaps, so the
/// working set stays flat; <see cref="Trim"/> hands back every free page. Elsewhere nothing changes.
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
