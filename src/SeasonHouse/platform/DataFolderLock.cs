using System.Runtime.InteropServices;

namespace SeasonHouse.Platform;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on <see cref="FileName"/> in it,
/// held for the whole run, so that a second copy cannot remove the first's save in progress.
/// It is a kernel lock (flock on Linux, a sharing mode elsewhere), so it ends with the process
/// however that ends: a crash or a kill leaves no stale lock, and the file itself means nothing.
/// The descriptor is closed on exec, so a program the game starts (the browser) never holds it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "season-house.lock";

    private const int ReadWrite = 2, Create = 0x40, CloseOnExec = 0x80000;
    private const int Exclusive = 2, NonBlocking = 4, WouldBlock = 11;

    private int descriptor = -1;
    private FileStream? stream;

    private DataFolderLock() { }

    /// <summary>False when another process holds the folder. True otherwise, with the lock in
    /// <paramref name="taken"/>, or null and the reason in <paramref name="problem"/> when the
    /// folder cannot hold a lock at all (the game then runs unguarded, as it would read-only).</summary>
    public static bool TryTake(string folder, out DataFolderLock? taken, out string? problem)
    {
        taken = null;
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return true;
        }
        if (!OperatingSystem.IsLinux()) return TryTakeShared(path, out taken, out problem);
        var fd = open(path, ReadWrite | Create | CloseOnExec, Convert.ToInt32("644", 8));
        if (fd < 0)
        {
            problem = $"cannot open {path} (errno {Marshal.GetLastPInvokeError()})";
            return true;
        }
        if (flock(fd, Exclusive | NonBlocking) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            close(fd);
            if (errno == WouldBlock) return false;
            problem = $"cannot lock {path} (errno {errno})";
            return true;
        }
        taken = new DataFolderLock { descriptor = fd };
        return true;
    }

    private static bool TryTakeShared(string path, out DataFolderLock? taken, out string? problem)
    {
        taken = null;
        problem = null;
        try
        {
            taken = new DataFolderLock { stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) };
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
            return true;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        if (descriptor >= 0) close(descriptor);
        descriptor = -1;
    }

    // Strings go to libc as UTF-8, as paths are on Linux.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc")]
    private static extern int close(int fd);
}
