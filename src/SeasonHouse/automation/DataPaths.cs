namespace SeasonHouse.Automation;

/// <summary>
/// Where the game keeps its files: each system's own folders (README, "Saves and settings"), or all
/// in one with --data-dir; with no absolute home folder, <see cref="NoHomeFolderException"/>.
/// </summary>
public sealed record DataPaths(string Data, string Config, string State, string Cache)
{
    private const string LinuxName = "season-house", Name = "Season House";

    public string SaveFile => Path.Combine(Data, "save.json");
    public string SettingsFile => Path.Combine(Config, "settings.json");
    public string LogFile => Path.Combine(State, "season-house.log");

    public static HostSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    public static DataPaths For(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var d = Path.GetFullPath(dataDir);
            return new DataPaths(d, d, d, Path.Combine(d, "cache"));
        }
        // Unverified: a home folder that does not exist yet is made with the data folder, where a
        // verified one would come back empty and put the save in the current folder. A relative
        // one is refused as a relative XDG folder is: it would move with the current folder.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!Path.IsPathRooted(home)) throw new NoHomeFolderException(home);
        return For(CurrentSystem, Environment.GetEnvironmentVariable, home);
    }

    /// <summary>The player's folders on <paramref name="system"/>, given its environment variables
    /// and the player's home folder.</summary>
    public static DataPaths For(HostSystem system, Func<string, string?> variable, string home) => system switch
    {
        HostSystem.Windows => Windows(variable, home),
        HostSystem.MacOS => MacOS(home),
        _ => Linux(variable, home),
    };

    private static DataPaths Linux(Func<string, string?> variable, string home)
    {
        // A relative XDG folder is to be ignored, as the XDG base directory rules say.
        string Xdg(string name, string fallback)
        {
            var v = variable(name);
            return Path.Combine(!string.IsNullOrEmpty(v) && v.StartsWith('/') ? v : Path.Combine(home, fallback), LinuxName);
        }
        return new DataPaths(Xdg("XDG_DATA_HOME", ".local/share"), Xdg("XDG_CONFIG_HOME", ".config"),
            Xdg("XDG_STATE_HOME", ".local/state"), Xdg("XDG_CACHE_HOME", ".cache"));
    }

    private static DataPaths Windows(Func<string, string?> variable, string home)
    {
        // Windows sets both variables for every user; one missing or not a full path (a drive's
        // or a network share's) falls back to where Windows puts that folder.
        string Folder(string name, string fallback)
        {
            var v = variable(name);
            var rooted = v is { Length: >= 3 } && ((char.IsAsciiLetter(v[0]) && v[1] == ':' && v[2] is '\\' or '/') || v.StartsWith(@"\\", StringComparison.Ordinal));
            return WindowsJoin(rooted ? v! : WindowsJoin(home, fallback), Name);
        }
        var roaming = Folder("APPDATA", @"AppData\Roaming");
        var local = Folder("LOCALAPPDATA", @"AppData\Local");
        return new DataPaths(roaming, roaming, local, WindowsJoin(local, "cache"));
    }

    private static DataPaths MacOS(string home)
    {
        var library = Path.Combine(home, "Library");
        var support = Path.Combine(library, "Application Support", Name);
        return new DataPaths(support, support, Path.Combine(library, "Logs", Name), Path.Combine(library, "Caches", Name));
    }

    private static string WindowsJoin(string folder, string name) => $"{folder.TrimEnd('\\', '/')}\\{name}";
}
