using SeasonHouse.Saving;

namespace SeasonHouse.Tests.Helpers;

/// <summary>An in-memory store that reports each write, so tests can place it among a frame's events.</summary>
internal sealed class CallbackStorage : IPreferenceStorage
{
    public Action? Saved { get; set; }

    public IReadOnlyDictionary<string, int> Load() => new Dictionary<string, int>();

    public void Save(IReadOnlyDictionary<string, int> values) => Saved?.Invoke();
}
