using System.Runtime.InteropServices;

namespace SeasonHouse.Words;

/// <summary>
/// The language the player chose for the system's own menus and windows, where the system keeps one
/// apart from the locale variables: Windows (the display language, as "ja-JP") and macOS (the first
/// preferred language, as "ja" or "en-GB"). A program started from the Finder or the Start menu has
/// no LANG to read. Null on Linux, or where the system does not answer.
/// </summary>
public static class InterfaceLanguage
{
    public static string? Read()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return Windows();
            if (OperatingSystem.IsMacOS()) return Mac();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    private static string? Windows()
    {
        var name = new char[85]; // LOCALE_NAME_MAX_LENGTH
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    private static string? Mac()
    {
        const uint Utf8 = 0x08000100;
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0) return null;
        try
        {
            if (CFArrayGetCount(languages) < 1) return null;
            var buffer = new byte[64];
            if (CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, buffer.Length, Utf8) == 0) return null;
            return System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0));
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int LCIDToLocaleName(uint locale, [Out, MarshalAs(UnmanagedType.LPArray)] char[] name, int length, uint flags);

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    [DllImport(CoreFoundation)]
    private static extern nint CFLocaleCopyPreferredLanguages();

    [DllImport(CoreFoundation)]
    private static extern nint CFArrayGetCount(nint array);

    [DllImport(CoreFoundation)]
    private static extern nint CFArrayGetValueAtIndex(nint array, nint index);

    [DllImport(CoreFoundation)]
    private static extern byte CFStringGetCString(nint text, [Out] byte[] buffer, nint size, uint encoding);

    [DllImport(CoreFoundation)]
    private static extern void CFRelease(nint value);
}
