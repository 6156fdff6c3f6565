using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>Whether a window can be opened at all. raylib's InitWindow crashes inside itself when
/// GLFW finds no display, so on Linux the X display (GLFW's only one here) is tried first.</summary>
internal static partial class DisplayProbe
{
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
