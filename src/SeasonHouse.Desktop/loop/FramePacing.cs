namespace SeasonHouse.Desktop.Loop;

/// <summary>When the game steps: 60 steps a second on the loop's clock, a few more to catch up
/// after a slow pass, and a sleep (or a wait for the window's events) until the next is due.</summary>
public sealed class FramePacing
{
    public const double StepSeconds = 1.0 / 60;
    public const int MaxCatchUpSteps = 5;
    // The longest wait for events through still frames: a close signal is seen within it.
    private const double LongestStill = 0.25;

    private readonly Func<double> clock;
    private readonly Action<double> waitForEvents;
    private double nextStep;
    // The due time of the last step inside the wait that the game promised still (none: -∞).
    private double stillThrough = double.NegativeInfinity;

    /// <param name="clock">The loop's time in seconds.</param>
    /// <param name="waitForEvents">Waits at most that many seconds for the window's next event.</param>
    public FramePacing(Func<double> clock, Action<double> waitForEvents)
    {
        this.clock = clock;
        this.waitForEvents = waitForEvents;
    }

    public double Now => clock();

    /// <summary>After a wait through still frames, the steps that fell due meanwhile, but the
    /// newest, which runs with the input that ended the wait; a wake far later than planned (the
    /// machine slept) is a stall as any other.</summary>
    public void RunStillSteps(double passStart, Action step)
    {
        while (nextStep <= stillThrough && nextStep + StepSeconds <= passStart) Run(step);
        stillThrough = double.NegativeInfinity;
    }

    /// <summary>The steps due by <paramref name="passStart"/>, at most <paramref name="maxSteps"/>; returns how many ran.</summary>
    public int RunDueSteps(double passStart, int maxSteps, Action step)
    {
        var steps = 0;
        while (steps < maxSteps && nextStep <= passStart)
        {
            Run(step);
            steps++;
        }
        // Fell far behind (a long stall): drop the time rather than race to catch up.
        if (nextStep < passStart - StepSeconds * MaxCatchUpSteps) nextStep = passStart;
        return steps;
    }

    /// <summary>Waits for the window's events through the steps that surely change nothing, the game
    /// being still for <paramref name="stillSeconds"/> (at most <see cref="LongestStill"/>); false
    /// when the next steps may change something.</summary>
    public bool WaitStill(double stillSeconds)
    {
        // Whole steps before the first that may change anything, less one: waking early costs a pass.
        var quietSteps = Math.Floor(stillSeconds / StepSeconds) - 1;
        if (quietSteps < 1) return false;
        var now = Now;
        var until = Math.Min(nextStep + quietSteps * StepSeconds, now + LongestStill);
        if (until <= nextStep) return false;
        stillThrough = Math.Min(nextStep + (quietSteps - 1) * StepSeconds, until);
        waitForEvents(until - now);
        return true;
    }

    // Whole milliseconds, rounded up: waking a little late costs nothing, waking early costs a pass.
    public void SleepUntilNextStep()
    {
        for (var wait = nextStep - Now; wait > 0; wait = nextStep - Now)
        {
            Thread.Sleep((int)Math.Ceiling(wait * 1000));
        }
    }

    private void Run(Action step)
    {
        step();
        nextStep += StepSeconds;
    }
}
