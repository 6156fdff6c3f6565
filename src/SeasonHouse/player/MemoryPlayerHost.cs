namespace SeasonHouse.Player;

/// <summary>Player settings held in memory: changes are only remembered and a request to quit
/// only noted. Headless runs and tests use it as it is; the desktop host reads it on every
/// pass and applies and keeps what changed.</summary>
public sealed class MemoryPlayerHost(PlayerSettings? start = null) : IPlayerHost
{
    public PlayerSettings Settings { get; private set; } = start ?? new();

    public bool QuitRequested { get; private set; }

    /// <summary>Set by the host as a pad is plugged in (its driver's name tells its kind).</summary>
    public Controls.PadType Pad { get; set; }

    public void Change(PlayerSettings settings) => Settings = settings;

    public void Quit() => QuitRequested = true;
}
