/*
 * Holds the packaging files, the README and the built program against each other, so that a
 * release cannot change one and forget the rest. The version and the exit codes come from running
 * the game with --version and --help; the application id comes from AppId.Name, which also gives
 * the names of the files read.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SeasonHouse.Desktop.Machine;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The desktop entry, the metainfo, the changelog, the README and the program agree on the
/// application id, the version and the exit codes.</summary>
public sealed class ReleaseFilesTests
{
    private static readonly string Packaging = Path.Combine(FixturePaths.RepositoryRoot, "tools", "packaging");

    [Fact]
    public void The_version_the_game_tells_is_the_metainfos_and_the_changelogs_newest_release()
    {
        var metainfo = XDocument.Load(Path.Combine(Packaging, AppId.Name + ".metainfo.xml"));
        // The first release element is taken as the newest, so new releases have to be added at
        // the top, as in the changelog, where only the first line is read.
        var newest = metainfo.Root!.Element("releases")!.Elements("release").First().Attribute("version")!.Value;
        var changelog = File.ReadLines(Path.Combine(Packaging, "debian", "changelog")).First();

        var (code, output, _) = GameProcess.Run(["--version"]);

        Assert.Equal((0, $"season-house {newest}"), (code, output.Trim()));
        Assert.StartsWith($"season-house ({newest}) ", changelog);
    }

    [Fact]
    public void Help_ends_its_last_line_and_lists_the_exit_codes_the_readme_gives()
    {
        var (code, output, _) = GameProcess.Run(["--help"]);
        var status = output[output.IndexOf("Exit status:", StringComparison.Ordinal)..];
        // The list runs to the first blank line after its heading. A help line of two spaces, a
        // number and a text, and a README row with the same two in its cells, both become "number
        // text", so wording and order must agree too.
        var listed = Regex.Matches(status[..status.IndexOf("\n\n", StringComparison.Ordinal)], @"^  (\d+) +(.+)$", RegexOptions.Multiline)
            .Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}");
        var readme = Regex.Matches(File.ReadAllText(Path.Combine(FixturePaths.RepositoryRoot, "README.md")), @"^\| (\d+) \| (.+) \|$", RegexOptions.Multiline)
            .Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}");

        Assert.Equal(0, code);
        Assert.EndsWith("season-house(6).\n", output);
        Assert.NotEmpty(listed);
        Assert.Equal(listed, readme);
    }

    [Fact]
    public void The_menu_entry_and_the_metainfo_name_the_games_id_and_window_class()
    {
        // Lines are split at the first equals sign, so a value may contain more of them. A key
        // that occurs twice would make ToDictionary throw.
        var entry = File.ReadAllLines(Path.Combine(Packaging, AppId.Name + ".desktop"))
            .Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        var metainfo = XDocument.Load(Path.Combine(Packaging, AppId.Name + ".metainfo.xml")).Root!;

        Assert.Equal((AppId.Name, AppId.Name, "season-house"), (entry["Icon"], entry["StartupWMClass"], entry["Exec"]));
        Assert.Equal((AppId.Name, AppId.Name + ".desktop"), (metainfo.Element("id")!.Value, metainfo.Element("launchable")!.Value));
    }
}
