using SeasonHouse.Desktop.Machine;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The program finds its content where the release folder, a distribution's package or the
/// player's SEASON_HOUSE_CONTENT puts it.</summary>
public sealed class GameContentTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("season-content-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    // A Debian package: the program in /usr/lib/games/season-house, the content in /usr/share/games/season-house.
    [InlineData("usr/lib/games/season-house", new[] { "usr/share/games/season-house" }, null, "usr/share/games/season-house")]
    // The release folder brings its content beside the program, even where a package is installed too.
    [InlineData("opt/season-house", new[] { "opt/season-house/content", "share/games/season-house" }, null, "opt/season-house/content")]
    // A macOS application bundle: the program in Contents/MacOS, the content in Contents/Resources.
    [InlineData("Season House.app/Contents/MacOS", new[] { "Season House.app/Contents/Resources/content" }, null, "Season House.app/Contents/Resources/content")]
    // The variable wins over both.
    [InlineData("usr/lib/games/season-house", new[] { "usr/share/games/season-house", "usr/lib/games/season-house/content", "mine" }, "mine", "mine")]
    public void The_content_is_found_where_it_was_put(string program, string[] contents, string? variable, string expected)
    {
        Directory.CreateDirectory(Path.Combine(root, program));
        foreach (var content in contents) Directory.CreateDirectory(Path.Combine(root, content, "scenes"));

        var found = GameContent.Locate(Path.Combine(root, program) + "/", variable == null ? null : Path.Combine(root, variable));

        Assert.Equal(Path.GetFullPath(Path.Combine(root, expected)), found.Root);
    }
}
