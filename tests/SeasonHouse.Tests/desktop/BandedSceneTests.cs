using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Window;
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
        // Being active is not enough to end the bands: the scene gives the cover alpha 00, so the
        // test raises it, first to 0.6 and then to 1.
        cover.SetActive(true);
        var image = cover.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(0.6f);
        Assert.True(Banded(game)); // fading in over the bands
        image.Color = image.Color.WithAlpha(1f);
        Assert.False(Banded(game));
        // The cover sits 500 right of its parent, so its centre goes to 1500 and its left edge to
        // 1140, well past the canvas edge at 360.
        game.Find("Ending")!.SetLocalPosition(1000, 0); // slid off the canvas: the bands come back
        Assert.True(Banded(game));
    }

    [Fact]
    public void A_scene_without_a_view_frame_keeps_the_portrait_canvas()
    {
        // The replacement renames the object and the cell's parent reference together, so the
        // hierarchy stays whole and only the name differs.
        Assert.False(Banded(Boot(Scene.Replace("ViewFrame", "Title"))));
    }

    // Side by side, a shade whose pixels are not opaque (the menu's, a house ad's) leaves the house
    // in its bands behind it: the shade and what follows are drawn over them in the portrait
    // arrangement, but for the banner, which outlives the scene and stays in its place when the
    // shade is the scene's own.
    [Theory]
    [InlineData(false, new[] { false, false, true, true, false })] // the menu's shade: the banner after it stays in the bands
    [InlineData(true, new[] { false, false, true, true, true })]   // a house ad's shade, itself lasting: all of it over the bands
    public void A_translucent_shade_leaves_the_bands_behind_it(bool shadeLasting, bool[] overlaid)
    {
        var game = Boot(Scene);
        var items = new List<DrawItem>();
        DrawList.Collect(game, items);
        var canvas = Canvas.Bounds;
        var panel = new Rect(-300, -500, 300, 500);
        var banner = new Rect(-360, 530, 360, 640);
        items.Add(new DrawItem(DrawKind.Picture, canvas, canvas, Rgba.White, new Picture("art/shade.svg"), Lasting: shadeLasting));
        items.Add(new DrawItem(DrawKind.Picture, panel, canvas, Rgba.White, new Picture("art/panel.svg"), Lasting: shadeLasting));
        items.Add(new DrawItem(DrawKind.Picture, banner, canvas, Rgba.White, new Picture("art/banner.svg"), Lasting: true));

        Assert.False(BandedScene.Holds(game, items, _ => true));
        Assert.True(BandedScene.Holds(game, items, p => p.Id != "art/shade.svg"));
        var beside = Arrangement.Beside(1280, 720);
        var start = SceneRenderer.OverlayStart(items, beside);
        Assert.Equal(overlaid, Enumerable.Range(0, items.Count).Select(i => SceneRenderer.InOverlay(items, start, i)).ToArray());
        Assert.Equal(items.Count, SceneRenderer.OverlayStart(items, Arrangement.Portrait(720, 1280)));
    }
}
