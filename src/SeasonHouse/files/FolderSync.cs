using System.Runtime.InteropServices;

namespace SeasonHouse.Files;

/// <summary>
/// Flushes a folder to the disk, so that a file renamed into it is still there after a power
/// cut. .NET can flush a file but not a folder, hence the three calls into libc.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22; // EINVAL: the file system cannot sync folders
    private const int NotSupported = 95;    // EOPNOTSUPP on Linux

    public static void Sync(string folder)
    {
        // Windows has no folder handle to flush; its renames are journaled.
        if (OperatingSystem.IsWindows()) return;
        var fd = open(folder, ReadOnly);
        if (fd < 0) throw Failure("open", folder);
        try
        {
            if (fsync(fd) != 0 && Marshal.GetLastPInvokeError() is not (InvalidArgument or NotSupported)) throw Failure("fsync", folder);
        }
        finally
        {
            close(fd);
        }
    }

    private static IOException Failure(string call, string folder) =>
        new($"cannot flush folder '{folder}' ({call}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
