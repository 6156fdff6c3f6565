namespace SeasonHouse.Controls;

/// <summary>The kind of gamepad in the player's hands, which names its buttons.</summary>
public enum PadType
{
    Xbox,
    PlayStation,
    Nintendo,
}
