using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a screen of errors while the audio
/// device is probed. The game already says once in its log that it runs silently, so ALSA's
/// own messages are silenced (it has no other way to be told).
/// </summary>
public static class AlsaErrors
{
    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<nint, int>)set;
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
    }

    // ALSA passes printf-style arguments after these; they are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
