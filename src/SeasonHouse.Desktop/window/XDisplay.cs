using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// A connection to the X display (the only one GLFW uses here), held open for as long as the
/// window lives. Opening and closing a probe connection before the window is not enough: when
/// the game is the display's only client (Xvfb, xvfb-run), the server resets as that probe
/// closes, and GLFW's own connection a moment later is refused now and then. raylib 5.5 then
/// goes on into its OpenGL set-up with no context and crashes.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private XDisplay(nint handle) => Handle = handle;

    public nint Handle { get; private set; }

    /// <summary>Null when there is no display (or no X library) to connect to.</summary>
    public static XDisplay? Open()
    {
        try
        {
            var handle = XOpenDisplay(null);
            return handle == 0 ? null : new XDisplay(handle);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public int DefaultScreen => XDefaultScreen(Handle);

    /// <summary>The size of the display's default screen in pixels.</summary>
    public (int Width, int Height) ScreenSize => (XDisplayWidth(Handle, DefaultScreen), XDisplayHeight(Handle, DefaultScreen));

    public void Dispose()
    {
        if (Handle == 0) return;
        XCloseDisplay(Handle);
        Handle = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);
}
