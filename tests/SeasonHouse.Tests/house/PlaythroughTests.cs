using SeasonHouse.Rooms;

namespace SeasonHouse.Tests.House;

public class PlaythroughTests
{
    [Fact]
    public void The_walkthrough_plays_the_house_from_the_title_to_the_links_and_shows_every_view()
    {
        var run = new Playthrough();
        run.Run(Playthrough.ScriptLines);

        var neverShown = MoveManager.ViewCatalog.Keys.Except(run.ViewsShown).ToList();
        Assert.True(neverShown.Count == 0, "never shown: " + string.Join(", ", neverShown));
    }
}
