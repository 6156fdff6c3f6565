using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Platform;

/// <summary>Where a fixture scene's probes write what happened, in order.</summary>
public sealed class EventLog : Component
{
    public List<string> events = new();
}
