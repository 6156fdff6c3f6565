/*
 * Holds the packaging files under tools/packaging against the program: the version it prints when
 * run with --version, and the application id the desktop code uses. Both tests read those files
 * from the repository as they stand.
 */
using System.Xml.Linq;
using SeasonHouse.Desktop;
using SeasonHouse.Tests.Proof;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The desktop entry, the metainfo and the program agree on the application id and the version.</summary>
public sealed class ReleaseFilesTests
{
    private static readonly string Packaging = Path.Combine(FixturePaths.RepositoryRoot, "tools", "packaging");

    [Fact]
    public void The_version_the_game_tells_is_the_metainfos_newest_release()
    {
        var metainfo = XDocument.Load(Path.Combine(Packaging, AppId.Name + ".metainfo.xml"));
        // First() takes the first release in document order, so a new release must be added above
        // the older ones.
        var newest = metainfo.Root!.Element("releases")!.Elements("release").First().Attribute("version")!.Value;

        var (code, output, _) = GameProcess.Run(["--version"]);

        Assert.Equal((0, $"season-house {newest}"), (code, output.Trim()));
    }

    [Fact]
    public void The_menu_entry_and_the_metainfo_name_the_games_id_and_window_class()
    {
        // Splits each line at its first '=', so later ones stay in the value; lines without one,
        // such as group headers, are dropped. A key that occurs twice makes ToDictionary throw.
        var entry = File.ReadAllLines(Path.Combine(Packaging, AppId.Name + ".desktop"))
            .Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        var metainfo = XDocument.Load(Path.Combine(Packaging, AppId.Name + ".metainfo.xml")).Root!;

        Assert.Equal((AppId.Name, AppId.Name, "season-house"), (entry["Icon"], entry["StartupWMClass"], entry["Exec"]));
        Assert.Equal((AppId.Name, AppId.Name + ".desktop"), (metainfo.Element("id")!.Value, metainfo.Element("launchable")!.Value));
    }
}
