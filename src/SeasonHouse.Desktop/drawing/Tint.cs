namespace SeasonHouse.Desktop.Drawing;

/// <summary>A colour to modulate by, premultiplied by its alpha, one byte a channel.</summary>
public readonly record struct Tint(byte R, byte G, byte B, byte A);
