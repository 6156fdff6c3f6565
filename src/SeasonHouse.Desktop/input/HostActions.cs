namespace SeasonHouse.Desktop.Input;

/// <summary>What one frame's keys and clicks ask of the host, and the keys left for the game.</summary>
public sealed record HostActions(bool ToggleFullscreen, bool ToggleMute, IReadOnlyList<string> GameKeys);
