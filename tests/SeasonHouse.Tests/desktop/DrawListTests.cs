using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Platform;

namespace SeasonHouse.Tests.Desktop;

public class DrawListTests
{
    // A frame that clips a panel with three cells (one inside, one beside, one off the canvas),
    // a hidden branch, a faded picture, a text, and an overlay.
    private const string Scene = """
        { "objects": [
          { "name": "Back", "size": [720, 1280], "picture": "art/back.svg" },
          { "name": "Frame", "pos": [0, 220], "size": [700, 600], "clip": true },
          { "name": "Panel", "parent": "Frame", "size": [2100, 600] },
          { "name": "CellA", "parent": "Panel", "pos": [0, 0], "size": [700, 600], "picture": "art/a.svg" },
          { "name": "Spot", "parent": "CellA", "pos": [100, 0], "size": [80, 80], "picture": "art/spot.svg" },
          { "name": "CellB", "parent": "Panel", "pos": [700, 0], "size": [700, 600], "picture": "art/b.svg" },
          { "name": "Hidden", "active": false, "size": [100, 100], "picture": "art/h.svg" },
          { "name": "Child", "parent": "Hidden", "size": [50, 50], "picture": "art/hc.svg" },
          { "name": "Faded", "size": [100, 100], "picture": "art/f.svg", "color": "#ffffff00" },
          { "name": "Far", "pos": [2000, 0], "size": [100, 100], "picture": "art/far.svg" },
          { "name": "Caption", "pos": [0, -300], "size": [400, 60], "text": "Hello", "picture": "art/c.svg" }
        ] }
        """;

    private static Game Boot()
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", Scene) });
        game.Boot("S");
        return game;
    }

    private static List<string> Drawn(Game game)
    {
        var items = new List<DrawItem>();
        DrawList.Collect(game, items);
        return items.Select(i => i.Kind == DrawKind.Text ? "text:" + i.Label!.Text : i.Picture!.Id).ToList();
    }

    [Fact]
    public void Only_what_shows_is_drawn_in_hierarchy_order()
    {
        Assert.Equal(["art/back.svg", "art/a.svg", "art/spot.svg", "art/c.svg", "text:Hello"], Drawn(Boot()));
    }

    [Fact]
    public void Moving_the_panel_brings_the_next_cell_into_the_frame_and_clips_it_there()
    {
        var game = Boot();
        game.Find("Panel")!.SetLocalPosition(-350, 0); // half of A and half of B in the frame
        var items = new List<DrawItem>();
        DrawList.Collect(game, items);
        var b = items.Single(i => i.Picture?.Id == "art/b.svg");
        Assert.Equal(Rect.FromCentre(new(0, 220), new(700, 600)), b.Clip);
        Assert.Contains("art/a.svg", Drawn(game));
    }

    [Fact]
    public void Alpha_beyond_the_range_is_clamped_and_fully_transparent_pictures_are_skipped()
    {
        var game = Boot();
        var faded = game.Find("Faded")!.GetComponent<Image>()!;
        faded.Color = faded.Color.WithAlpha(-0.4f);
        Assert.DoesNotContain("art/f.svg", Drawn(game));
        faded.Color = faded.Color.WithAlpha(1.7f);
        Assert.Contains("art/f.svg", Drawn(game));
        Assert.Equal(1f, faded.Color.DrawnAlpha);
    }

    [Fact]
    public void Overlays_are_drawn_over_the_scene()
    {
        var game = Boot();
        var banner = new SceneObject("Banner") { Size = new(720, 110) };
        banner.AddComponent(new Image()).Picture = game.Pictures.Get("art/banner.svg");
        game.AddOverlay(banner);
        Assert.Equal("art/banner.svg", Drawn(game)[^1]);
    }
}
