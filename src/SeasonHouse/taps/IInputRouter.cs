namespace SeasonHouse.Taps;

/// <summary>A component that sees the player's input before the scene's controls do (keyboard
/// and gamepad play, the menu). The game asks the first active one in the scene.</summary>
public interface IInputRouter
{
    /// <summary>Handles a key press; false leaves it to the control that lists the key.</summary>
    bool TakeKey(string key);

    /// <summary>A tap is about to be delivered.</summary>
    void Tapped();
}
