
/*
 * Checks which object's music counts as current, by booting a small scene from inline JSON and
 * asking CurrentMusic again after objects are switched on or off.
 */
namespace SeasonHouse.Tests.Scene;

public class MusicTests
{
    [Fact]
    public void The_music_heard_is_the_first_music_object_shown_with_all_its_parents()
    {
        var game = TestGames.Boot("""
            { "objects": [
              { "name": "Rooms", "active": false },
              { "name": "Spring", "parent": "Rooms", "music": "music/spring" },
              { "name": "Winter", "music": "music/winter" },
              { "name": "Title", "music": "music/title" }
            ] }
            """);
        game.Step();
        Assert.Equal("music/winter", game.CurrentMusic()?.Id);

        // Spring comes before Winter in the scene, so it wins as soon as its parent shows, with no
        // frame stepped in between.
        game.Find("Rooms")!.SetActive(true);
        Assert.Equal("music/spring", game.CurrentMusic()?.Id);

        foreach (var name in new[] { "Rooms", "Winter", "Title" }) game.Find(name)!.SetActive(false);
        Assert.Null(game.CurrentMusic());
    }
}
