using SeasonHouse.Scene;

namespace SeasonHouse.Controls;

/// <summary>A line of the controls page that the player can give new keys: a tap on it (or
/// its key) waits for them.</summary>
internal sealed class ControlsRow : Component
{
    public PlayerControls Controls { get; init; } = null!;

    public int Line { get; init; }

    public void Push() => Controls.ChangeKeys(Line);
}
