using SeasonHouse.Loading;

namespace SeasonHouse.Desktop.Machine;

/// <summary>
/// Where the game's content is: the folder SEASON_HOUSE_CONTENT names; else content/ beside the
/// program (the release folder); else Resources/content beside the program's MacOS folder (a macOS
/// application bundle, Contents/MacOS and Contents/Resources); else where a distribution's package
/// puts it, share/games/season-house beside the program's lib/games/season-house
/// (/usr/share/games/season-house for /usr/lib/games/season-house); else a content folder above the
/// program or the current folder (a source checkout).
/// </summary>
public static class GameContent
{
    public const string Variable = "SEASON_HOUSE_CONTENT";

    public static ContentFolder Locate() => Locate(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(Variable));

    public static ContentFolder Locate(string programFolder, string? variable)
    {
        if (!string.IsNullOrEmpty(variable)) return new ContentFolder(variable);
        var beside = Path.Combine(programFolder, "content");
        if (HasScenes(beside)) return new ContentFolder(beside);
        var bundled = Path.Combine(programFolder, "..", "Resources", "content");
        if (HasScenes(bundled)) return new ContentFolder(bundled);
        var installed = Path.Combine(programFolder, "..", "..", "..", "share", "games", "season-house");
        if (HasScenes(installed)) return new ContentFolder(installed);
        return ContentFolder.Locate();
    }

    private static bool HasScenes(string folder) => Directory.Exists(Path.Combine(folder, "scenes"));
}
