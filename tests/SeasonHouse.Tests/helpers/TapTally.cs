using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Counts the taps and key presses that reach the buttons bound to it, in order.</summary>
public sealed class TapTally : Component
{
    public List<string> calls = new();

    public void First() => calls.Add("first");

    public void Second() => calls.Add("second");
}
