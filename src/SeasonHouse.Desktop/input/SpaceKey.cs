namespace SeasonHouse.Desktop.Input;

/// <summary>
/// Space does two things: a short tap presses the ringed control, as Enter does; held, it
/// outlines every spot and control a click would reach. They are told apart by time: released
/// within <see cref="HoldSeconds"/> it is a tap (and nothing was outlined); held longer, the
/// outlines show until it is released, and the release presses nothing.
/// </summary>
public sealed class SpaceKey
{
    public const double HoldSeconds = 0.25;

    private double? downAt;

    public bool Held => downAt != null;

    public void Down(double now) => downAt ??= now;

    /// <summary>Space came up; true when it was a tap.</summary>
    public bool Up(double now)
    {
        var tap = downAt is { } t && now - t < HoldSeconds;
        downAt = null;
        return tap;
    }

    public bool Outlining(double now) => downAt is { } t && now - t >= HoldSeconds;
}
