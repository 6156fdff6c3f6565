namespace SeasonHouse.Platform;

/// <summary>A control that a tap or key reached, whether its handlers did anything, and whether
/// they played a sound.</summary>
public readonly record struct TapRecord(Button Button, bool Changed, bool Sounded = false);
