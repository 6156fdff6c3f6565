using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// Whether the display can give the window what raylib asks GLFW for: a double-buffered GLX
/// window configuration and an OpenGL 3.3 core context. raylib 5.5 does not stop when GLFW
/// cannot create them; it crashes calling OpenGL functions that were never loaded. So the
/// same context is made and dropped here first, with an X error handler in place, so that a
/// refusal is an answer instead of the end of the process.
/// </summary>
internal static unsafe partial class GlxCheck
{
    private const int RenderType = 0x8011, RgbaBit = 1, DrawableType = 0x8010, WindowBit = 1, DoubleBuffer = 5;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;

    private static int lastError;

    /// <summary>Null when the window can be made; otherwise what is missing, in words.</summary>
    public static string? Missing(XDisplay display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "OpenGL is not installed (libGL.so.1, Debian package libgl1)";
        var queryExtension = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)Export(gl, "glXQueryExtension");
        var chooseConfig = (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        var procAddress = (delegate* unmanaged[Cdecl]<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged[Cdecl]<nint, nint, void>)Export(gl, "glXDestroyContext");
        if (queryExtension == null || chooseConfig == null || procAddress == null || destroyContext == null)
        {
            return "the OpenGL library (libGL.so.1) has no GLX functions";
        }
        int errorBase, eventBase;
        if (queryExtension(display.Handle, &errorBase, &eventBase) == 0) return "the X display offers no OpenGL (no GLX extension)";

        var wanted = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
        int count;
        var configs = chooseConfig(display.Handle, display.DefaultScreen, wanted, &count);
        if (configs == null || count == 0)
        {
            if (configs != null) XFree(configs);
            return "the X display has no double-buffered OpenGL window configuration";
        }
        nint create;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8) create = procAddress(name);
        if (create == 0)
        {
            XFree(configs);
            return "OpenGL 3.3 is needed and this OpenGL cannot create a context of a chosen version";
        }
        var version = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
        lastError = 0;
        var previous = XSetErrorHandler(&OnError);
        var context = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)create)(display.Handle, configs[0], 0, 1, version);
        XSync(display.Handle, 0);
        if (context != 0) destroyContext(display.Handle, context);
        XSync(display.Handle, 0);
        XSetErrorHandler(previous);
        XFree(configs);
        if (context != 0 && lastError == 0) return null;
        return $"OpenGL 3.3 is needed and the display's OpenGL driver cannot provide it (GLX error {lastError})";
    }

    private static void* Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var address) ? (void*)address : null;

    // The X error event: int type, Display*, XID resource, unsigned long serial, then the error code byte.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, byte* error)
    {
        lastError = error[32];
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, byte*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, byte*, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);
}
