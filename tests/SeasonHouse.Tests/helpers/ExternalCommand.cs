using System.Diagnostics;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Runs a program of the machine (kill, xdotool, mount …) to its end.</summary>
public static class ExternalCommand
{
    /// <summary>True when it ran and exited 0; false when it failed or is not installed.</summary>
    public static bool Run(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
