namespace SeasonHouse.Taps;

/// <summary>A control that a tap or key reached, and whether its handlers did anything.</summary>
public readonly record struct TapRecord(Button Button, bool Changed);
