/*
 * Hands an address that passes the settings file's own http/https check to the operating system's
 * opener; a refusal is only logged, so the caller gets no result.
 */
using System.Diagnostics;
using SeasonHouse.Services;

namespace SeasonHouse.Desktop.Machine;

/// <summary>Opens web addresses in the player's browser; anything else is refused and logged.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly ILog log;

    public SystemBrowser(ILog log) => this.log = log;

    public void Open(string address)
    {
        if (!Settings.SettingRow.IsWebAddress(address))
        {
            log.Warn($"browser: refused to open '{address}' (not a web address)");
            return;
        }
        try
        {
            // Windows needs the shell to find the handler, since an address is no executable;
            // elsewhere the opener gets it as one argument, unparsed by any shell.
            var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(address) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address }, UseShellExecute = false };
            // Null when the shell started no new process; disposing frees our handle and leaves
            // the browser running.
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"browser: cannot open {address} ({e.Message})");
        }
    }
}
