/*
 * Attach keeps the game's log in a static field and registers a native callback, which reads that
 * field for each message SDL passes on.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SeasonHouse.Services;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>SDL's warnings and errors go to the game's log instead of the terminal.</summary>
internal static unsafe class SdlLog
{
    private static ILog? log;

    public static void Attach(ILog target)
    {
        // Stored before the callback is registered, so a message that arrives at once already
        // finds its log.
        log = target;
        SDL_SetLogPriorities(SDL_LogPriority.SDL_LOG_PRIORITY_WARN);
        SDL_SetLogOutputFunction(&OnMessage, IntPtr.Zero);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(IntPtr userdata, int category, SDL_LogPriority priority, byte* message) =>
        log?.Warn("SDL: " + Marshal.PtrToStringUTF8((nint)message));
}
