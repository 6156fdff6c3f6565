using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Schedules its own Ring by name and counts the rings, with the frame of each.</summary>
public sealed class DelayProbe : Component
{
    public List<long> rings = new();

    public void After(float seconds) => Invoke(nameof(Ring), seconds);

    private void Ring() => rings.Add(Game.Frame);
}
