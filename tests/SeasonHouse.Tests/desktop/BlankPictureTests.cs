/*
 * Pins down which SVG files BlankPicture.Is calls blank, from raw UTF-8 bytes: first on small
 * inline documents, then on pictures of the real content folder.
 */
using System.Text;
using SeasonHouse.Desktop.Drawing;

namespace SeasonHouse.Tests.Desktop;

public class BlankPictureTests
{
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="700" height="600" viewBox="0 0 700 600"></svg>""", true)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""", true)]
    [InlineData("""<?xml version="1.0"?><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"> <!-- none yet --> </svg>""", true)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect width="1" height="1"/></svg>""", false)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><defs/></svg>""", false)] // not worth telling apart
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">""", false)] // broken: left to the rasteriser to report
    public void Only_an_svg_with_nothing_inside_is_blank(string svg, bool blank)
    {
        // Whitespace and comments between the tags still count as nothing; an element of any sort,
        // even an empty defs, or a missing end tag makes the answer false.
        Assert.Equal(blank, BlankPicture.Is(Encoding.UTF8.GetBytes(svg)));
    }

    [Fact]
    public void The_first_frames_of_the_fades_are_blank_and_the_views_are_not()
    {
        // This is the repository's own art, not the tests' fixture content, so drawing something
        // into frame 00 of either fade fails here.
        var fx = Path.Combine(FixturePaths.RepositoryRoot, "content", "art");
        Assert.True(BlankPicture.Is(File.ReadAllBytes(Path.Combine(fx, "fx", "fade_00.svg"))));
        Assert.True(BlankPicture.Is(File.ReadAllBytes(Path.Combine(fx, "fx", "fade2_00.svg"))));
        Assert.False(BlankPicture.Is(File.ReadAllBytes(Path.Combine(fx, "views", "NIWA.svg"))));
    }
}
