using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Desktop;

public class BandedSceneTests
{
    // The game scene's shape: a backdrop over the whole canvas, the view frame, and a cover
    // over everything that fades in at the end.
    private const string Scene = """
        { "objects": [
          { "name": "Backdrop", "size": [720, 1280], "picture": "art/back.svg" },
          { "name": "ViewFrame", "pos": [0, 220], "size": [700, 600], "clip": true },
          { "name": "Cell", "parent": "ViewFrame", "size": [700, 600], "picture": "art/cell.svg" },
          { "name": "Ending", "pos": [-500, 0] },
          { "name": "Cover", "parent": "Ending", "active": false, "pos": [500, 0], "size": [720, 1280], "picture": "art/cover.svg", "color": "#ffffff00" }
        ] }
        """;

    private static bool Banded(Game game)
    {
        var items = new List<DrawItem>();
        DrawList.Collect(game, items);
        return BandedScene.Holds(game, items);
    }

    private static Game Boot(string scene)
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", scene) });
        game.Boot("S");
        return game;
    }

    [Fact]
    public void The_game_scene_is_cut_into_bands_until_a_cover_over_the_whole_canvas_is_opaque()
    {
        var game = Boot(Scene);
        Assert.True(Banded(game));
        var cover = game.Find("Cover")!;
        cover.SetActive(true);
        var image = cover.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(0.6f);
        Assert.True(Banded(game)); // fading in over the bands
        image.Color = image.Color.WithAlpha(1f);
        Assert.False(Banded(game));
        game.Find("Ending")!.SetLocalPosition(1000, 0); // slid off the canvas: the bands come back
        Assert.True(Banded(game));
    }

    [Fact]
    public void A_scene_without_a_view_frame_keeps_the_portrait_canvas()
    {
        Assert.False(Banded(Boot(Scene.Replace("ViewFrame", "Title"))));
    }
}
