using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Settings;

/// <summary>Everything the settings file holds: the window and sound of this desktop, and the
/// addresses and ad units the game reads (<see cref="GameSettings"/>).</summary>
public sealed record DesktopSettings
{
    /// <summary>Size of the window when it is not full screen; 0 × 0 fits it to the screen.</summary>
    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }
    public bool Fullscreen { get; init; }
    public LayoutChoice Layout { get; init; }
    public float MusicVolume { get; init; } = 0.8f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Mute { get; init; }
    public GameSettings Game { get; init; } = new();
}
