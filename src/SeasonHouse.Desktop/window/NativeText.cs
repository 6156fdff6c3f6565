using System.Text;

namespace SeasonHouse.Desktop.Window;

/// <summary>Hands a file path to raylib as UTF-8 bytes. Raylib-cs's string overloads marshal as
/// ANSI, which mangles folders with non-ASCII names; raylib itself opens the bytes as given.</summary>
public static class NativeText
{
    public static unsafe bool Call(string text, Func<nint, bool> call)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes) return call((nint)p);
    }
}
