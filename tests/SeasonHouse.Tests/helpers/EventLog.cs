using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Where a fixture scene's probes write what happened, in order.</summary>
public sealed class EventLog : Component
{
    public List<string> events = new();
}
