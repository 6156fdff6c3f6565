/*
 * Checks which items DrawList collects from a game, in what order and with what clip, and how two
 * collected lists compare. The tests on the small scene boot their own game, change an object
 * through Find and collect again; Drawn reduces a list to readable names where order and presence
 * are enough. The last test uses the full game instead, to show that activity out of sight leaves
 * the list unchanged over many steps.
 */
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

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

    /// <summary>
    /// Each call gives a separate game with preferences held in memory, so changes made by one test
    /// don't reach another. The name passed to Add must match the one passed to Boot.
    /// </summary>
    private static Game Boot()
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", Scene) });
        game.Boot("S");
        return game;
    }

    /// <summary>
    /// Text items are marked with a prefix to tell them from pictures; an item of another kind is
    /// expected to carry a picture.
    /// </summary>
    private static List<string> Drawn(Game game)
    {
        var items = new List<DrawItem>();
        DrawList.Collect(game, items);
        return items.Select(i => i.Kind == DrawKind.Text ? "text:" + i.Label!.Text : i.Picture!.Id).ToList();
    }

    [Fact]
    public void Only_what_shows_is_drawn_in_hierarchy_order()
    {
        // Caption yields two items, its picture first and its text after it, so the words lie on
        // top.
        Assert.Equal(["art/back.svg", "art/a.svg", "art/spot.svg", "art/c.svg", "text:Hello"], Drawn(Boot()));
    }

    [Fact]
    public void Moving_the_panel_brings_the_next_cell_into_the_frame_and_clips_it_there()
    {
        var game = Boot();
        // CellA now spans x -700 to 0 and CellB 0 to 700, while the frame spans -350 to 350. The
        // clip expected for CellB is the whole frame, not just the 350 units of it that show.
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
        // An alpha below zero counts as fully transparent and one above 1 as opaque, so a fade
        // that overshoots at either end still draws properly.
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
        // Later items are painted over earlier ones, so being last in the list puts the banner on
        // top.
        Assert.Equal("art/banner.svg", Drawn(game)[^1]);
    }

    /// <summary>
    /// The numbers are indexes into the list the untouched scene gives: 0 back, 1 cell A, 2 spot, 3
    /// the caption's picture, 4 its text. Rewording the caption therefore differs first at 4, as
    /// its picture at 3 stays the same.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        // What changed, and the first item that looks different (-1: nothing visible changed).
        { "hidden child moved", -1 },
        { "far object moved", -1 },
        { "clipped-away cell repainted", -1 },
        { "faded picture swapped", -1 },
        { "spot moved", 2 },
        { "caption reworded", 4 },
        { "back tinted", 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_visible_change_makes_the_frame_differ_and_the_items_before_it_stay_the_same(string change, int firstDifferent)
    {
        var game = Boot();
        var before = new List<DrawItem>();
        DrawList.Collect(game, before);
        var revision = game.Revision;
        // No step runs between the two collections, so this one change accounts for whatever
        // differs. CellB spans x 350 to 1050 and merely touches the frame's right edge, which is
        // why repainting it shows nothing.
        switch (change)
        {
            case "hidden child moved": game.Find("Child")!.SetLocalPosition(30, 30); break;
            case "far object moved": game.Find("Far")!.SetLocalPosition(2500, 0); break;
            case "clipped-away cell repainted": game.Find("CellB")!.GetComponent<Image>()!.Picture = game.Pictures.Get("art/other.svg"); break;
            case "faded picture swapped": game.Find("Faded")!.GetComponent<Image>()!.Picture = game.Pictures.Get("art/other.svg"); break;
            case "spot moved": game.Find("Spot")!.SetLocalPosition(120, 0); break;
            case "caption reworded": game.Find("Caption")!.GetComponent<Label>()!.Text = "Goodbye"; break;
            case "back tinted": game.Find("Back")!.GetComponent<Image>()!.Color = new Rgba(0.5f, 0.5f, 0.5f, 1f); break;
        }
        var after = new List<DrawItem>();
        DrawList.Collect(game, after);
        // The revision moves even for changes nobody can see, so it can't tell alone whether the
        // picture differs; comparing the lists does that.
        Assert.NotEqual(revision, game.Revision);
        Assert.Equal(firstDifferent < 0, DrawList.Same(before, after));
        // With no visible change the common prefix is the full list of 5 items; when the spot
        // moves it is 2, the back and cell A before it.
        Assert.Equal(firstDifferent < 0 ? before.Count : firstDifferent, DrawList.CommonPrefix(before, after));
    }

    [Fact]
    public void The_hall_looks_the_same_for_ten_seconds_while_the_fireworks_run_out_of_sight()
    {
        var rig = HouseRig.InGame();
        // The first 60 steps are left out of the comparison, so the list taken next is the
        // baseline for the 600 that follow.
        for (var i = 0; i < 60; i++) rig.Game.Step();
        var first = new List<DrawItem>();
        DrawList.Collect(rig.Game, first);
        var revision = rig.Game.Revision;
        // This list is reused on each step, which works because Collect replaces its contents;
        // were items appended, the comparison would fail on the second pass.
        var now = new List<DrawItem>();
        for (var i = 0; i < 600; i++)
        {
            rig.Game.Step();
            DrawList.Collect(rig.Game, now);
            Assert.True(DrawList.Same(first, now), $"the hall changed on screen at step {i}");
        }
        // Unchanged lists would prove nothing if the game stood still, so the revision must have
        // grown meanwhile.
        Assert.True(rig.Game.Revision > revision, "the fireworks no longer run: this test proves nothing");
    }
}
