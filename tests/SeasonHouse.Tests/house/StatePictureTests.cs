using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.House;

/// <summary>The room objects that show the house's state from afar: a new game shows every one
/// untouched, and the house played to its front door shows every one at its last step, so each
/// names keys the game really saves, in the order the house does them.</summary>
public class StatePictureTests
{
    private static List<(string Name, int Shown, int Last)> States(Game game) =>
        SceneWalk.All(game.Roots)
            .Select(o => (o.Name, Image: o.GetComponent<Image>(), State: o.GetComponent<StatePicture>()))
            .Where(s => s.State != null && s.Image != null)
            .Select(s => (s.Name, Array.FindIndex(s.State!.Pictures_Sp, p => ReferenceEquals(p, s.Image!.Picture)), s.State!.Pictures_Sp.Length - 1))
            .ToList();

    [Fact]
    public void A_new_game_shows_every_state_untouched_and_the_finished_house_every_state_done()
    {
        var play = new Playthrough();
        var lines = Playthrough.ScriptLines;
        play.Run(lines.TakeWhile(l => l != "## Hall (step 1)").Append("frames 2"));
        var fresh = States(play.Game);
        play.Run(lines.SkipWhile(l => l != "## Hall (step 1)").TakeWhile(l => l != "# @door").Append("frames 2"));
        var done = States(play.Game);

        Assert.True(fresh.Count >= 25, $"only {fresh.Count} state pictures in the house");
        Assert.Empty(fresh.Where(s => s.Shown != 0).Select(s => s.Name));
        Assert.Empty(done.Where(s => s.Shown != s.Last).Select(s => $"{s.Name} shows {s.Shown} of {s.Last}"));
    }

    [Theory]
    [InlineData(new int[] { }, 0)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 2)] // more steps done than pictures: the last picture
    [InlineData(new[] { 2, 1 }, 1)]    // only an exact 1 counts
    public void The_number_of_its_keys_that_hold_1_chooses_the_picture(int[] values, int expected)
    {
        var storage = new MemoryPreferenceStorage();
        for (var i = 0; i < values.Length; i++) storage.Values[$"KEY_S{i}"] = values[i];
        var game = new Game(new GameServices { Storage = storage, Scenes = new FixtureScenes() });
        game.Boot("GameScene");
        game.Step();

        var o = game.Find("Thing")!;
        Assert.Equal(o.GetComponent<StatePicture>()!.Pictures_Sp[expected], o.GetComponent<Image>()!.Picture);
    }

    private sealed class FixtureScenes : ISceneSource
    {
        public IReadOnlyList<SceneObject> Build(string sceneName, Game game) =>
            new SceneBuilder(game, HouseRig.Content).Build(SceneFileReader.Read("scenes/GameScene.json", """
                { "objects": [ { "name": "Thing", "size": [10, 10], "picture": "art/items/empty.svg",
                  "components": [ { "type": "StatePicture", "Keys": ["KEY_S0", "KEY_S1", "KEY_S2"],
                    "Pictures_Sp": ["art/items/empty.svg", "art/items/item01.svg", "art/items/item02.svg"] } ] } ] }
                """));
    }
}
