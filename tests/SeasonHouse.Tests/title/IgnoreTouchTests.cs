/*
 * Checks that an IgnoreTouch cover lets a tap through while an ordinary Button in its place stops
 * it. The cover comes last in the scene and fills the canvas, so it lies over the button behind
 * it.
 */
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Title;

public class IgnoreTouchTests
{
    /// <summary>
    /// The second case is the control: a Button with no bindings still takes the tap, so the
    /// counter stays at 0.
    /// </summary>
    [Theory]
    [InlineData("IgnoreTouch", 1)]
    [InlineData("Button", 0)]
    public void A_tap_on_a_pass_through_button_reaches_the_control_behind_it(string cover, int reached)
    {
        var scene = $$"""
            { "objects": [
              { "name": "Thing", "components": [ { "type": "Counter" } ] },
              { "name": "Behind", "size": [200, 200], "components": [ { "type": "Button", "taps": ["Thing.Tap"] } ] },
              { "name": "Cover", "size": [720, 1280], "color": "#000000",
                "components": [ { "type": "{{cover}}" } ] }
            ] }
            """;
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", scene) });
        game.Boot("S");
        game.Step();
        game.TapScreen(360, 640);
        game.Step();
        Assert.Equal(reached, game.Find("Thing")!.GetComponent<Counter>()!.taps);
    }
}
