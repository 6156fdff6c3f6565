using Raylib_cs;

namespace SeasonHouse.Desktop.Window;

/// <summary>Writes the frame being drawn as a PNG. Raylib's own TakeScreenshot drops the
/// folder of its path, so the pixels are read back and exported here.</summary>
public static class Screenshot
{
    public static bool Capture(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            unsafe
            {
                return NativeText.Call(full, p => Raylib.ExportImage(image, (sbyte*)p));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
