using SeasonHouse.Desktop.Drawing;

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

    [Fact]
    public void A_language_holding_a_path_is_no_way_out_of_the_content()
    {
        // "art-ja/../../content/art/P" is the picture's own file, reached from outside the content.
        var id = "art/" + Pictures("art").First();
        var escape = $"ja/../../{Path.GetFileName(Root)}/art";
        Assert.True(File.Exists(Path.Combine(Root, $"art-{escape}", id[4..])));

        Assert.Equal(id, new PictureSources(HouseRig.Content).Localised(id, escape));
    }
}
