/*
 * Pins the order of work inside one Step and the moment a scene change takes effect. OrderProbe
 * components write their calls into the EventLog of their scene, and the tests compare that list
 * after each step. Starts come first, then taps, delayed calls, updates and the save; a requested
 * scene waits for the following step.
 */
using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Scene;

public class FrameOrderTests
{
    /// <summary>
    /// One tap on B does three things at once: it schedules a call with no delay, shows Late and
    /// asks for Next.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Log", "components": [ { "type": "EventLog" } ] },
          { "name": "A", "components": [ { "type": "OrderProbe", "delayAtStart": 0 } ] },
          { "name": "B", "size": [100, 100],
            "components": [ { "type": "OrderProbe", "delayOnTap": 0, "showOnTap": "Late", "loadOnTap": "Next" },
                            { "type": "Button", "taps": ["B.Tap"] } ] },
          { "name": "Late", "active": false, "components": [ { "type": "OrderProbe" } ] }
        ] }
        """;

    private const string Next = """
        { "objects": [
          { "name": "Log", "components": [ { "type": "EventLog" } ] },
          { "name": "C", "components": [ { "type": "OrderProbe" } ] }
        ] }
        """;

    [Fact]
    public void A_frame_runs_starts_taps_delayed_calls_updates_then_the_save()
    {
        var storage = new CallbackStorage();
        var game = TestGames.Boot(new JsonSceneSource().Add("S", Scene).Add("Next", Next), "S", storage);
        var events = game.Component<EventLog>("Log").events;
        // The hook is attached after boot and adds to the same list, so a save takes its place
        // among the probes' events.
        storage.Saved = () => events.Add("save");
        Assert.Equal(["awake:A", "awake:B", "awake:Late"], events);

        events.Clear();
        game.Step();
        // A's zero delay, set in its start, already fires in this frame, before the updates;
        // nothing changed, so no save follows.
        Assert.Equal(["start:A", "start:B", "later:A", "update:A", "update:B"], events);

        events.Clear();
        game.TapScreen(360, 640);
        game.Step();
        // Late, shown by the tap, starts right before its first update; the tap's change is saved last.
        Assert.Equal(["tap:B", "later:B", "update:A", "update:B", "start:Late", "update:Late", "save"], events);
        Assert.Equal("S", game.SceneName);
    }

    [Fact]
    public void A_scene_asked_for_during_a_frame_replaces_the_old_one_at_the_next_frame()
    {
        var game = TestGames.Boot(new JsonSceneSource().Add("S", Scene).Add("Next", Next), "S");
        game.Step();
        game.TapScreen(360, 640);
        game.Step();
        Assert.Equal("S", game.SceneName);

        game.Step();
        Assert.Equal("Next", game.SceneName);
        Assert.Null(game.Find("A"));
        // Next has its own EventLog, so the list holds only C, which wakes, starts and updates
        // within a single step.
        Assert.Equal(["awake:C", "start:C", "update:C"], game.Component<EventLog>("Log").events);
    }
}
