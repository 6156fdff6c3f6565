using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SeasonHouse.Services;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// raylib's warnings and errors go to the game's log instead of nowhere. While the window
/// opens, a failure of GLFW to connect or to create the OpenGL context ends the game here with
/// one line: raylib 5.5 would go on and crash in its OpenGL set-up a moment later. (The checks
/// before the window make this rare: the display can still go away between them and GLFW.)
/// </summary>
internal static unsafe partial class RaylibLog
{
    private static ILog? log;

    public static bool OpeningWindow { get; set; }

    public static void Attach(ILog target)
    {
        log = target;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        const int size = 1024;
        var buffer = stackalloc byte[size];
        if (vsnprintf(buffer, size, format, args) < 0) return;
        var text = Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        log?.Warn("raylib: " + text);
        if (!OpeningWindow) return;
        var exit = text.Contains("Failed to open display", StringComparison.Ordinal) || text.Contains("Failed to initialize GLFW", StringComparison.Ordinal)
            ? WindowUnavailableException.NoDisplay
            : text.Contains("Failed to create context", StringComparison.Ordinal) || text.Contains("Failed to initialize Window", StringComparison.Ordinal)
                ? WindowUnavailableException.NoOpenGl
                : 0;
        if (exit == 0) return;
        Console.Error.WriteLine($"season-house: cannot open a window ({text.Replace("GLFW: Error: ", "GLFW error ", StringComparison.Ordinal)})");
        // Straight out: the process's exit handlers would run while other threads still use Skia.
        _exit(exit);
    }

    [LibraryImport("libc")]
    private static partial void _exit(int status);

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
