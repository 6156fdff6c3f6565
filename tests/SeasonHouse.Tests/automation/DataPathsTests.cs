using SeasonHouse.Automation;

namespace SeasonHouse.Tests.Automation;

/// <summary>Each system's own folders for the save and settings, the log and the caches.</summary>
public sealed class DataPathsTests
{
    [Theory]
    [InlineData(HostSystem.Linux, "", "/home/ann",
        "/home/ann/.local/share/season-house", "/home/ann/.config/season-house", "/home/ann/.local/state/season-house", "/home/ann/.cache/season-house")]
    // A relative XDG folder is ignored, as the XDG rules say; an absolute one is taken.
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=data;XDG_CONFIG_HOME=/cfg;XDG_CACHE_HOME=/tmp/c", "/home/ann",
        "/home/ann/.local/share/season-house", "/cfg/season-house", "/home/ann/.local/state/season-house", "/tmp/c/season-house")]
    // The save and settings roam with the profile; the log and the caches stay on the machine.
    [InlineData(HostSystem.Windows, @"APPDATA=C:\Users\ann\AppData\Roaming;LOCALAPPDATA=D:\Local\;XDG_DATA_HOME=/x", @"C:\Users\ann",
        @"C:\Users\ann\AppData\Roaming\Season House", @"C:\Users\ann\AppData\Roaming\Season House", @"D:\Local\Season House", @"D:\Local\Season House\cache")]
    // A profile on a network share.
    [InlineData(HostSystem.Windows, @"APPDATA=\\server\ann\Roaming;LOCALAPPDATA=C:\Users\ann\AppData\Local", @"C:\Users\ann",
        @"\\server\ann\Roaming\Season House", @"\\server\ann\Roaming\Season House", @"C:\Users\ann\AppData\Local\Season House", @"C:\Users\ann\AppData\Local\Season House\cache")]
    // Missing or relative variables fall back to where Windows keeps those folders.
    [InlineData(HostSystem.Windows, "APPDATA=Roaming", @"C:\Users\ann",
        @"C:\Users\ann\AppData\Roaming\Season House", @"C:\Users\ann\AppData\Roaming\Season House", @"C:\Users\ann\AppData\Local\Season House", @"C:\Users\ann\AppData\Local\Season House\cache")]
    // macOS keeps to its Library, whatever XDG variables a shell set.
    [InlineData(HostSystem.MacOS, "XDG_DATA_HOME=/Users/ann/.local/share", "/Users/ann",
        "/Users/ann/Library/Application Support/Season House", "/Users/ann/Library/Application Support/Season House", "/Users/ann/Library/Logs/Season House", "/Users/ann/Library/Caches/Season House")]
    public void Each_system_keeps_the_files_in_its_own_folders(HostSystem system, string variables, string home, string data, string config, string state, string cache)
    {
        var set = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);

        var paths = DataPaths.For(system, name => set.GetValueOrDefault(name), home);

        Assert.Equal(new DataPaths(data, config, state, cache), paths);
    }
}
