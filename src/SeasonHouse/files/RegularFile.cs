using System.Runtime.InteropServices;
using System.Text;

namespace SeasonHouse.Files;

/// <summary>
/// Reads only ordinary files, and only up to a size: a FIFO or a device would block or never end.
/// Either refusal is an <see cref="UnreadableFileException"/>, an <see cref="IOException"/>.
/// </summary>
public static class RegularFile
{
    /// <summary>The most a save or settings file may hold; a bigger one is damage.</summary>
    public const int PlayerFileLimit = 1 << 20;

    /// <summary>The most a scene, picture, clip or ad file of the content may hold.</summary>
    public const int ContentFileLimit = 8 << 20;

    public static byte[] ReadAllBytes(string path, int limit)
    {
        Check(path, limit);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        // Sized as the file system says, so that the usual file is read into its array and not
        // copied; one that grew since, or a system file that says 0 and holds text, reads on to the limit.
        var buffer = new byte[Math.Min(limit, stream.Length)];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                var next = stream.ReadByte();
                if (next < 0) return buffer;
                if (total == limit) throw TooLarge(limit);
                Array.Resize(ref buffer, (int)Math.Min(limit, Math.Max(4096, buffer.Length * 2L)));
                buffer[total++] = (byte)next;
                continue;
            }
            var n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) return buffer[..total];
            total += n;
        }
    }

    /// <summary>The text, read as <see cref="File.ReadAllText(string)"/> reads it (UTF-8 unless a
    /// byte-order mark says otherwise).</summary>
    public static string ReadAllText(string path, int limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, limit)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Throws unless <paramref name="path"/> is an ordinary file (after links) of at most
    /// <paramref name="limit"/> bytes; a missing file throws <see cref="FileNotFoundException"/>.</summary>
    public static void Check(string path, long limit)
    {
        var (type, size) = Kind(path);
        if (type != Ordinary) throw new UnreadableFileException($"is not an ordinary file ({Name(type)})");
        if (size > limit) throw TooLarge(limit);
    }

    /// <summary>What stands at <paramref name="path"/> (after links) when it is there and is no
    /// ordinary file: "a folder", "a pipe", "a device" or "a socket"; null otherwise.</summary>
    public static string? NotOrdinary(string path)
    {
        try
        {
            var (type, _) = Kind(path);
            return type == Ordinary ? null : Name(type);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private const int Ordinary = 0x8000, Folder = 0x4000, Pipe = 0x1000, Socket = 0xC000;

    private static string Name(int type) => type switch
    {
        Folder => "a folder",
        Pipe => "a pipe",
        Socket => "a socket",
        _ => "a device",
    };

    private static UnreadableFileException TooLarge(long limit) =>
        new($"is larger than {(limit >= 1 << 20 ? $"{limit >> 20} MiB" : $"{limit >> 10} KiB")}") { TooLarge = true };

    // The file's type bits (S_IFMT of its mode) and size.
    private static (int Type, long Size) Kind(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            // statx's layout is the same on every Linux architecture, unlike stat's.
            var buffer = new byte[256];
            if (Statx(AtCurrentFolder, path, 0, StatxType | StatxSize, buffer) == 0)
            {
                var mode = BitConverter.ToUInt16(buffer, 28);
                return (mode & 0xF000, BitConverter.ToInt64(buffer, 40));
            }
            var errno = Marshal.GetLastPInvokeError();
            if (errno is 2 or 20) throw new FileNotFoundException($"no such file: {path}", path); // ENOENT, ENOTDIR
            if (errno != 38) throw new IOException($"cannot look at {path} (error {errno})"); // ENOSYS: ask .NET below
        }
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return (Folder, 0);
        if (!info.Exists) throw new FileNotFoundException($"no such file: {path}", path);
        return (Ordinary, info.Length);
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}

/// <summary>A file that is there but is not read: not an ordinary file, or too large.</summary>
public sealed class UnreadableFileException(string message) : IOException(message)
{
    /// <summary>An ordinary file over the limit (its bytes can be kept aside; a pipe's cannot).</summary>
    public bool TooLarge { get; init; }
}
