using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// Xlib's own handler of X errors ends the process. Where the display cannot give OpenGL
/// (an indirect or missing Mesa driver), SDL's first probe of GLX fails with an X error before
/// SDL can fall back to another renderer, so the game would end with a dump of the failed request
/// instead of its one line. Installed before SDL starts (SDL keeps it as the handler it passes
/// other errors to), this one drops them: the failed call then fails as SDL expects.
/// </summary>
public static unsafe class XErrors
{
    public static void Tolerate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<nint, nint>)set)((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore(nint display, nint error) => 0;
}
