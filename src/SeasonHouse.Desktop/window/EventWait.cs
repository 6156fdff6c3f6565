using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// Waits for the window's events with a timeout (GLFW's glfwWaitEventsTimeout): the events
/// that come meanwhile are handled as a poll handles them. raylib offers only a wait without
/// end, and its GLFW keeps the function to itself, so it is found by name in the symbol table
/// of the libraylib.so that the process loaded, at that file's place in memory.
/// </summary>
public sealed unsafe class EventWait
{
    private const string Name = "glfwWaitEventsTimeout";
    private readonly delegate* unmanaged[Cdecl]<double, void> wait;

    private EventWait(nint address) => wait = (delegate* unmanaged[Cdecl]<double, void>)address;

    /// <summary>Null (and why, in <paramref name="reason"/>) where the function cannot be found.</summary>
    public static EventWait? Find(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "it is only looked for on Linux";
            return null;
        }
        try
        {
            if (Loaded() is not { } library)
            {
                reason = "libraylib.so is not in the process map";
                return null;
            }
            if (SymbolOffset(File.ReadAllBytes(library.Path), Name) is not { } offset)
            {
                reason = $"{Name} is not in the symbol table of {library.Path}";
                return null;
            }
            return new EventWait(library.Start + (nint)offset);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Returns when an event came (and was handled) or after <paramref name="seconds"/>.</summary>
    public void Wait(double seconds) => wait(seconds);

    // Where the library's first page lies: its offsets count from there.
    private static (string Path, nint Start)? Loaded()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !parts[5].EndsWith("/libraylib.so", StringComparison.Ordinal) || long.Parse(parts[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture) != 0) continue;
            return (parts[5], (nint)long.Parse(parts[0].Split('-')[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        return null;
    }

    /// <summary>The value of a function symbol in a 64-bit little-endian ELF file's symbol table.</summary>
    public static ulong? SymbolOffset(ReadOnlySpan<byte> elf, string name)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7f, (byte)'E', (byte)'L', (byte)'F']) || elf[4] != 2 || elf[5] != 1) return null;
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var size = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var wanted = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        for (var s = 0; s < count; s++)
        {
            var header = elf.Slice(sections + s * size, size);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != 2) continue; // SHT_SYMTAB
            var table = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            var link = elf.Slice(sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * size, size);
            var names = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(link[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(link[32..]));
            for (var i = 0; i + 24 <= table.Length; i += 24)
            {
                var symbol = table.Slice(i, 24);
                var at = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if ((symbol[4] & 0xf) != 2 || at + wanted.Length > names.Length) continue; // STT_FUNC
                if (names.Slice(at, wanted.Length).SequenceEqual(wanted)) return BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return null;
    }
}
