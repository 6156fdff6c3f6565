using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Machine;

/// <summary>
/// On Windows the game is a GUI program, so that no console window opens beside it; started from a
/// console (cmd, PowerShell), it has none of its own to write --help, a script's output or its
/// errors to. It writes to the console it was started from instead, where there is one and the
/// output is not already redirected to a file or a pipe. That console's Ctrl+C then closes it too.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11, StandardError = -12;
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (GetStdHandle(StandardOutput) is not (0 or -1) || GetStdHandle(StandardError) is not (0 or -1)) return;
        AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
