using SeasonHouse.Desktop.Loop;

namespace SeasonHouse.Tests.Desktop;

public sealed class FramePacingTests
{
    private const double Step = FramePacing.StepSeconds;

    private double now;
    private readonly List<double> waits = new();
    private int steps;

    private FramePacing Pacing() => new(() => now, seconds => waits.Add(seconds));

    [Theory]
    [InlineData(0.0, 1)]            // the first pass steps once
    [InlineData(3.5 * Step, 4)]     // a late pass catches up
    [InlineData(40 * Step, 5)]      // a stall catches up at most five steps …
    public void A_pass_runs_the_steps_due_and_no_more_than_five(double passStart, int expected)
    {
        var pacing = Pacing();
        Assert.Equal(expected, pacing.RunDueSteps(passStart, FramePacing.MaxCatchUpSteps, () => steps++));
    }

    [Fact]
    public void After_a_stall_the_time_is_dropped_instead_of_raced_after()
    {
        var pacing = Pacing();
        pacing.RunDueSteps(40 * Step, FramePacing.MaxCatchUpSteps, () => steps++);
        // … and the next pass runs the step now due, not the 35 the stall left behind.
        Assert.Equal(1, pacing.RunDueSteps(40.5 * Step, FramePacing.MaxCatchUpSteps, () => steps++));
    }

    [Theory]
    [InlineData(1.5 * Step, false, 0.0)]    // too short to be worth a wait
    [InlineData(10.5 * Step, true, 10 * Step)] // up to the last quiet step
    [InlineData(double.PositiveInfinity, true, 0.25)]
    public void A_still_game_is_waited_through_for_at_most_a_quarter_second(double stillFor, bool waited, double seconds)
    {
        var pacing = Pacing();
        pacing.RunDueSteps(0, 1, () => steps++);
        Assert.Equal(waited, pacing.WaitStill(stillFor));
        Assert.Equal(waited ? [seconds] : [], waits, (a, b) => Math.Abs(a - b) < 1e-9);
    }

    [Fact]
    public void The_steps_that_fell_due_in_a_still_wait_run_but_the_newest()
    {
        var pacing = Pacing();
        pacing.RunDueSteps(0, 1, () => steps++);
        pacing.WaitStill(10.5 * Step);
        now = 10 * Step;
        pacing.RunStillSteps(now, () => steps++);
        var newest = pacing.RunDueSteps(now, FramePacing.MaxCatchUpSteps, () => steps++);
        // Every step through now ran, once, and the newest with the pass (and the input that ended the wait).
        Assert.Equal(11, steps);
        Assert.InRange(newest, 1, 2);
    }
}
