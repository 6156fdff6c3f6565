/*
 * Tests which object a tap or key reaches, in small scenes built over a common base: a TapTally
 * that records calls by name and a full-canvas Floor button. Most checks ask HitTest directly and
 * compare the target's name. The binding and key tests send input instead, step a frame so that it
 * is handled, and read the tally's list.
 */
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Taps;

public class HitTestTests
{
    // A full-canvas button lies at the bottom of every case, so a tap that passes through shows up as "Floor".
    private static Game Scene(string objects) => TestGames.Boot($$"""
        { "objects": [
          { "name": "Tally", "components": [ { "type": "TapTally" } ] },
          { "name": "Floor", "size": [720, 1280], "components": [ { "type": "Button", "taps": ["Tally.First"] } ] },
          {{objects}}
        ] }
        """);

    /// <summary>
    /// These two are JSON fragments without outer braces, to be placed inside an object of the
    /// scene text.
    /// </summary>
    private const string Button = """ "components": [ { "type": "Button", "taps": ["Tally.Second"] } ] """;
    private const string PassThrough = """ "components": [ { "type": "PassThroughButton" } ] """;

    /// <summary>
    /// Object positions count from the parent's centre with y upwards, while taps count from the
    /// top left with y downwards. A child at (100, 100) under a centred parent is therefore tapped
    /// at 360 + 100 = 460 and 640 - 100 = 540. Under a parent of scale 2, a child at x 100 lies 200
    /// to the right, at 560.
    /// </summary>
    public static TheoryData<string, string, float, float, string?> Cases => new()
    {
        // what, objects, tap x, y (canvas pixels), expected target
        { "later siblings lie over earlier ones", $$"""{ "name": "A", "size": [200, 200], {{Button}} }, { "name": "B", "size": [200, 200], {{Button}} }""", 360, 640, "B" },
        { "a child lies over its parent", $$"""{ "name": "P", "size": [400, 400], {{Button}} }, { "name": "C", "parent": "P", "pos": [100, 100], "size": [100, 100], {{Button}} }""", 460, 540, "C" },
        { "the parent takes taps beside its child", $$"""{ "name": "P", "size": [400, 400], {{Button}} }, { "name": "C", "parent": "P", "pos": [100, 100], "size": [100, 100], {{Button}} }""", 260, 740, "P" },
        { "positions follow parent scale", $$"""{ "name": "P", "scale": 2 }, { "name": "C", "parent": "P", "pos": [100, 0], "size": [20, 20], {{Button}} }""", 560, 640, "C" },
        { "an inactive object takes no taps", $$"""{ "name": "A", "active": false, "size": [200, 200], {{Button}} }""", 360, 640, "Floor" },
        { "nor does the active child of an inactive parent", $$"""{ "name": "P", "active": false }, { "name": "C", "parent": "P", "size": [200, 200], {{Button}} }""", 360, 640, "Floor" },
        { "a clipping parent cuts its children", $$"""{ "name": "P", "size": [100, 100], "clip": true }, { "name": "C", "parent": "P", "size": [400, 400], {{Button}} }""", 360 + 150, 640, "Floor" },
        { "inside the clip the child is hit", $$"""{ "name": "P", "size": [100, 100], "clip": true }, { "name": "C", "parent": "P", "size": [400, 400], {{Button}} }""", 360 + 40, 640, "C" },
        { "a clipping grandparent cuts too", $$"""{ "name": "G", "size": [100, 100], "clip": true }, { "name": "P", "parent": "G" }, { "name": "C", "parent": "P", "size": [400, 400], {{Button}} }""", 360 + 150, 640, "Floor" },
        { "a refusing filter lets the tap through", $$"""{ "name": "A", "size": [200, 200], {{Button}} }, { "name": "Glass", "size": [200, 200], {{PassThrough}} }""", 360, 640, "A" },
        { "a blocking object stops the tap", $$"""{ "name": "Wall", "size": [200, 200], "blocksTaps": true }""", 360, 640, "Wall" },
        { "an object with no button and no block is transparent", """{ "name": "Picture", "size": [200, 200], "color": "#ff0000" }""", 360, 640, "Floor" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_reaches_the_topmost_active_target(string what, string objects, float x, float y, string? expected)
    {
        var game = Scene(objects);
        // Assert.True is used so that a failure prints the description of the case.
        Assert.True(expected == game.HitTest(Canvas.FromScreen(x, y)).Target?.Name, what);
    }

    [Fact]
    public void One_tap_runs_every_binding_in_order_once()
    {
        var game = Scene("""{ "name": "Two", "size": [100, 100], "components": [ { "type": "Button", "taps": ["Tally.Second", "Tally.First", "Tally.Second"] } ] }""");
        game.Step();
        game.TapScreen(360, 640);
        game.Step();
        // An exact list also shows that Floor, which lies under the same point and calls First,
        // did not run as well.
        Assert.Equal(["second", "first", "second"], game.Component<TapTally>("Tally").calls);
    }

    [Fact]
    public void An_overlay_is_hit_before_the_scene()
    {
        var game = Scene($$"""{ "name": "A", "size": [200, 200], {{Button}} }""");
        // With a height of 110 and its centre at y 585, the banner spans 530 to 640, the top strip
        // of the canvas. Screen y 50 is canvas y 590, inside it; screen y 640 is canvas y 0, well
        // below it.
        game.AddOverlay(new SceneObject("Banner") { Size = new(720, 110), BlocksTaps = true, LocalPosition = new(0, 585, 0) });
        Assert.Equal("Banner", game.HitTest(Canvas.FromScreen(360, 50)).Target?.Name);
        Assert.Equal("A", game.HitTest(Canvas.FromScreen(360, 640)).Target?.Name);
    }

    /// <summary>
    /// Goes through four states of one button: free, covered by an overlay, hidden, and shown again
    /// but with a key it does not list. Only the first press may add a call, so the list must stay
    /// at one entry through the rest.
    /// </summary>
    [Fact]
    public void A_key_acts_only_while_a_tap_would_reach_its_button()
    {
        var game = Scene("""{ "name": "Back", "pos": [0, -500], "size": [200, 100], "components": [ { "type": "Button", "taps": ["Tally.Second"], "keys": ["Escape"] } ] }""");
        // This list is fetched once and fills as calls arrive, so the later checks read it without
        // asking again.
        var calls = game.Component<TapTally>("Tally").calls;
        var cover = new SceneObject("Interstitial") { Size = new(720, 1280), BlocksTaps = true };
        game.Step();

        game.PressKey("Escape");
        game.Step();
        Assert.Equal(["second"], calls);

        game.AddOverlay(cover);
        game.PressKey("Escape");
        game.Step();
        Assert.Equal(["second"], calls);

        // The cover goes before the button is hidden, so that the hidden button alone can explain
        // the ignored key.
        game.RemoveOverlay(cover);
        game.Find("Back")!.SetActive(false);
        game.PressKey("Escape");
        game.Step();
        Assert.Equal(["second"], calls);

        game.Find("Back")!.SetActive(true);
        game.PressKey("Enter");
        game.Step();
        Assert.Equal(["second"], calls);
    }
}
