namespace SeasonHouse.Player;

/// <summary>The player's own choices, changed in the menu and kept in the settings file (not
/// in the save): sound, full screen, the window's layout, reduced motion, the language, the text size, the keys, and whether the first-time line about
/// the controls was dismissed.</summary>
public sealed record PlayerSettings
{
    public const float VolumeStep = 0.1f;

    public float MusicVolume { get; init; } = 0.8f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Mute { get; init; }
    public bool Fullscreen { get; init; }
    public LayoutChoice Layout { get; init; }

    /// <summary>No looping petals, snow or fireworks, and shorter flashes.</summary>
    public bool ReducedMotion { get; init; }

    public bool ControlsLineSeen { get; init; }

    /// <summary>How large the run-time texts are written.</summary>
    public TextSize TextSize { get; init; }

    /// <summary>The keys and gamepad buttons of each action.</summary>
    public Controls.KeyBindings Keys { get; init; } = Controls.KeyBindings.Default;

    /// <summary>The language the player chose in the menu (a code of the string tables), or null
    /// to follow the system's locale.</summary>
    public string? Language { get; init; }

    /// <summary>The layout after <paramref name="layout"/> in the menu's turn: automatic, portrait, landscape.</summary>
    public static LayoutChoice Next(LayoutChoice layout) => (LayoutChoice)(((int)layout + 1) % 3);

    /// <summary>A volume moved by whole steps, kept within 0 … 1 and on the step grid.</summary>
    public static float Stepped(float volume, int steps) =>
        Math.Clamp(MathF.Round(volume / VolumeStep + steps) * VolumeStep, 0f, 1f);
}
