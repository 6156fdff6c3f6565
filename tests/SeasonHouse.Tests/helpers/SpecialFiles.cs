using System.Runtime.InteropServices;
using SeasonHouse.Files;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Things that can stand where a file should: a FIFO, a link to a device.</summary>
internal static class SpecialFiles
{
    public static void Fifo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (MakeFifo(path, 0b110_110_100) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
    }

    public static void LinkTo(string path, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, target);
    }

    /// <summary>True for an ordinary file (after links); asks without opening, so a FIFO cannot block it.</summary>
    public static bool IsOrdinary(string path)
    {
        try
        {
            RegularFile.Check(path, long.MaxValue);
            return true;
        }
        catch (UnreadableFileException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
