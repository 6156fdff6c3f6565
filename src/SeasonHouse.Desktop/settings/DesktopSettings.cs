using SeasonHouse.Player;
using SeasonHouse.Scene;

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
    public bool ReducedMotion { get; init; }
    public bool ControlsLineSeen { get; init; }
    public TextSize TextSize { get; init; }
    public Controls.KeyBindings Keys { get; init; } = Controls.KeyBindings.Default;

    /// <summary>The language the player chose (a table's code), or null: the system's locale.</summary>
    public string? Language { get; init; }
    public GameSettings Game { get; init; } = new();

    /// <summary>The part the player changes in the game's menu.</summary>
    public PlayerSettings Player => new()
    {
        MusicVolume = MusicVolume, EffectsVolume = EffectsVolume, Mute = Mute, Fullscreen = Fullscreen, Layout = Layout,
        ReducedMotion = ReducedMotion, ControlsLineSeen = ControlsLineSeen, Language = Language, TextSize = TextSize, Keys = Keys,
    };

    public DesktopSettings With(PlayerSettings p) => this with
    {
        MusicVolume = p.MusicVolume,
        EffectsVolume = p.EffectsVolume,
        Mute = p.Mute,
        Fullscreen = p.Fullscreen,
        Layout = p.Layout,
        ReducedMotion = p.ReducedMotion,
        ControlsLineSeen = p.ControlsLineSeen,
        Language = p.Language,
        TextSize = p.TextSize,
        Keys = p.Keys,
    };
}
