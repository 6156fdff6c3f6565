namespace SeasonHouse.Platform;

/// <summary>Player settings with no program behind them (headless runs and tests): changes are
/// only remembered, and a request to quit is only noted.</summary>
public sealed class MemoryPlayerHost : IPlayerHost
{
    public PlayerSettings Settings { get; private set; } = new();

    public bool QuitRequested { get; private set; }

    public void Change(PlayerSettings settings) => Settings = settings;

    public void Quit() => QuitRequested = true;
}
