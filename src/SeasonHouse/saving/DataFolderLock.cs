using System.Runtime.InteropServices;
using SeasonHouse.Files;

namespace SeasonHouse.Saving;

/// <summary>
/// One copy of the game per data folder: a kernel lock on <see cref="FileName"/> for the whole
/// run, which ends with the process however it ends and is never inherited by a program it starts.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "season-house.lock";

    // O_NONBLOCK: a pipe put in the lock's place between the look and the open must not hang the start.
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NoDelay = 0x800, CloseOnExec = 0x80000;
    private const int Exclusive = 2, NonBlocking = 4;
    private const int NoSuchFile = 2, WouldBlock = 11, AccessDenied = 13, ReadOnlyFileSystem = 30;

    private int descriptor = -1;
    private FileStream? stream;

    private DataFolderLock() { }

    /// <summary>False when another process holds the folder; else true, with the lock, or with none
    /// and the reason in <paramref name="problem"/> when the folder cannot be written. A lock that is
    /// there but cannot be taken throws <see cref="DataFolderLockException"/>.</summary>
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
        if (RegularFile.NotOrdinary(path) is { } kind) throw new DataFolderLockException($"its lock {path} is {kind}, not a file; remove it");
        var fd = open(path, ReadWrite | Create | CloseOnExec | NoDelay, Convert.ToInt32("644", 8));
        var errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        if (errno is ReadOnlyFileSystem or AccessDenied)
        {
            // A lock file that is there can be locked through a descriptor for reading.
            fd = open(path, ReadOnly | CloseOnExec | NoDelay, 0);
            if (fd < 0 && Marshal.GetLastPInvokeError() == NoSuchFile)
            {
                problem = $"cannot make {path} ({Marshal.GetPInvokeErrorMessage(errno)})";
                return true;
            }
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        if (fd < 0) throw new DataFolderLockException($"its lock {path} cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})");
        if (flock(fd, Exclusive | NonBlocking) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            close(fd);
            if (errno == WouldBlock) return false;
            throw new DataFolderLockException($"its lock {path} cannot be locked ({Marshal.GetPInvokeErrorMessage(errno)})");
        }
        taken = new DataFolderLock { descriptor = fd };
        return true;
    }

    // Windows (and macOS): a sharing mode that admits no other handle. Another copy's handle refuses
    // the open with a sharing violation on Windows; where .NET makes the mode with flock (macOS, and
    // Linux in the tests), with EWOULDBLOCK. Any other refusal is a lock that cannot be taken.
    internal static bool TryTakeShared(string path, out DataFolderLock? taken, out string? problem)
    {
        taken = null;
        problem = null;
        if (RegularFile.NotOrdinary(path) is { } kind) throw new DataFolderLockException($"its lock {path} is {kind}, not a file; remove it");
        try
        {
            taken = new DataFolderLock { stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) };
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return false;
        }
        catch (IOException e)
        {
            throw new DataFolderLockException($"its lock {path} cannot be taken ({e.Message})");
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
            return true;
        }
    }

    private const int SharingViolation = 32, LockViolation = 33, MacWouldBlock = 35;

    private static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult is WouldBlock or MacWouldBlock;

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
