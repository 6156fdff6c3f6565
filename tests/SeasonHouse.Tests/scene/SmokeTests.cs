/*
 * Runs one tap from the screen to its delayed effect: the Button on Spot calls Tap on the Counter
 * of Thing, which counts the tap at once and raises a second count later. It also checks that the
 * path "Root/Spot" in the scene resolves to the object itself.
 */
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Scene;

public class SmokeTests
{
    private const string Scene = """
        { "objects": [
          { "name": "Root", "size": [720, 1280] },
          { "name": "Thing", "parent": "Root", "components": [ { "type": "Counter", "other": "Root/Spot" } ] },
          { "name": "Spot", "parent": "Root", "pos": [0, 0], "size": [100, 100],
            "components": [ { "type": "Button", "taps": ["Thing.Tap"] } ] }
        ] }
        """;

    [Fact]
    public void A_tap_runs_its_binding_and_the_delayed_call_follows()
    {
        var storage = new MemoryPreferenceStorage();
        var game = new Game(new GameServices { Storage = storage, Scenes = new JsonSceneSource().Add("S", Scene) });
        game.Boot("S");
        game.Step();
        // This is the middle of the 720 by 1280 canvas, where Spot lies; the next step handles the
        // tap.
        game.TapScreen(360, 640);
        game.Step();
        var counter = game.Find("Thing")!.GetComponent<Counter>()!;
        Assert.Equal(1, counter.taps);
        Assert.Same(game.Find("Spot"), counter.other);
        // The delayed call is due 30 frames after the tap's frame, so 29 steps must leave it
        // waiting.
        for (var i = 0; i < 29; i++) game.Step();
        Assert.Equal(0, counter.later);
        game.Step();
        Assert.Equal(1, counter.later);
    }
}
