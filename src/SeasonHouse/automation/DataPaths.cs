namespace SeasonHouse.Automation;

/// <summary>
/// Where the game keeps its files: the $XDG_… folders (development.md), or all in one with
/// --data-dir; with no absolute home folder, <see cref="NoHomeFolderException"/>.
/// </summary>
public sealed record DataPaths(string Data, string Config, string State, string Cache)
{
    private const string App = "season-house";

    public string SaveFile => Path.Combine(Data, "save.json");
    public string SettingsFile => Path.Combine(Config, "settings.json");
    public string LogFile => Path.Combine(State, "season-house.log");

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
        string Xdg(string variable, string fallback)
        {
            var v = Environment.GetEnvironmentVariable(variable);
            return Path.Combine(!string.IsNullOrEmpty(v) && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback), App);
        }
        return new DataPaths(
            Xdg("XDG_DATA_HOME", ".local/share"),
            Xdg("XDG_CONFIG_HOME", ".config"),
            Xdg("XDG_STATE_HOME", ".local/state"),
            Xdg("XDG_CACHE_HOME", ".cache"));
    }
}
