using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Tests.House;

namespace SeasonHouse.Tests.Desktop;

/// <summary>A picture is drawn in its language's version, content/art-LANG/ under the path it has
/// under art/, where there is one.</summary>
public class PictureLanguageTests
{
    private static readonly string Root = HouseRig.Content.Root;

    private static IEnumerable<string> Pictures(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(Root, folder), f).Replace('\\', '/'));

    [Fact]
    public void Each_Japanese_picture_stands_in_for_a_picture_of_the_game_and_is_the_one_drawn_in_Japanese_only()
    {
        var sources = new PictureSources(HouseRig.Content);
        var japanese = Pictures("art-ja").ToHashSet(StringComparer.Ordinal);
        var all = Pictures("art").ToList();

        Assert.NotEmpty(japanese);
        Assert.Empty(japanese.Except(all)); // a stray one would never be drawn
        foreach (var path in all)
        {
            var id = "art/" + path;
            Assert.Equal(japanese.Contains(path) ? "art-ja/" + path : id, sources.Localised(id, "ja"));
            Assert.Equal(id, sources.Localised(id, "en"));
        }
    }
}
