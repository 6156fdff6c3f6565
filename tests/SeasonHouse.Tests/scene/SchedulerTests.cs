/*
 * Tests delayed calls through a probe component that notes the frame of each ring. Each test boots
 * a one-object scene, steps it to frame 1, schedules a call, then steps frames by hand, so time
 * moves only as far as the test says.
 */
using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Scene;

public class SchedulerTests
{
    private const string Scene = """
        { "objects": [
          { "name": "P", "components": [ { "type": "DelayProbe" } ] }
        ] }
        """;

    private static (Game Game, DelayProbe Probe) Started(JsonSceneSource? scenes = null)
    {
        var game = TestGames.Boot(scenes ?? new JsonSceneSource().Add("S", Scene), "S");
        game.Step();
        return (game, game.Component<DelayProbe>("P"));
    }

    // Scheduled from frame 1 (outside its frame's delayed-call phase), at 60 frames a second.
    [Theory]
    [InlineData(0f, 1)]          // due now: the next frame's time is past it
    [InlineData(1f / 60, 1)]
    [InlineData(0.02f, 2)]       // 1.2 frames round up to 2
    [InlineData(0.1f, 6)]        // 0.1f lies a hair above 6/60 and still counts as 6 frames
    [InlineData(0.5f, 30)]
    [InlineData(2.5f, 150)]
    [InlineData(5f, 300)]
    public void A_call_runs_on_the_first_frame_at_or_after_its_due_time(float delay, int frames)
    {
        var (game, probe) = Started();
        probe.After(delay);
        // Stopping one frame short shows that the call is not early; the single step after it
        // shows that it is not late.
        for (var i = 0; i < frames - 1; i++) game.Step();
        Assert.Empty(probe.rings);
        game.Step();
        Assert.Equal([game.Frame], probe.rings);
    }

    [Fact]
    public void Scheduling_the_same_name_twice_runs_it_twice()
    {
        var (game, probe) = Started();
        probe.After(0.5f);
        probe.After(0.5f);
        probe.After(0.25f);
        // At 60 frames a second 0.5 s is 30 frames and 0.25 s is 15, so all three calls fall due
        // within this loop.
        for (var i = 0; i < 30; i++) game.Step();
        Assert.Equal(3, probe.rings.Count);
        Assert.Equal(0, game.Scheduler.PendingCount);
    }

    [Fact]
    public void Pending_calls_end_with_their_scene()
    {
        var scenes = new JsonSceneSource().Add("S", Scene).Add("Other", """{ "objects": [ { "name": "Q" } ] }""");
        var (game, probe) = Started(scenes);
        probe.After(0.5f);
        game.LoadScene("Other");
        // 60 frames is twice the delay, so a call that outlived its scene would have rung on the
        // probe still held here.
        for (var i = 0; i < 60; i++) game.Step();
        Assert.Empty(probe.rings);
        Assert.Equal(0, game.Scheduler.PendingCount);
    }

    [Fact]
    public void A_method_that_does_not_exist_is_refused_when_scheduled()
    {
        var (game, probe) = Started();
        // The refusal has to come from Schedule itself, with no frame stepped, and has to name the
        // method.
        var e = Assert.Throws<ArgumentException>(() => game.Scheduler.Schedule(probe, "Rnig", 1f));
        Assert.Contains("Rnig", e.Message);
    }
}
