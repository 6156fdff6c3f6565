namespace SeasonHouse.Desktop.Input;

/// <summary>The family of a gamepad, which names its buttons (A or ✕, B or ○ …).</summary>
public enum PadKind
{
    Other,
    Xbox,
    PlayStation,
    Nintendo,
}
