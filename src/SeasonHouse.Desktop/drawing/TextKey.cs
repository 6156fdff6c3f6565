using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>What a texture of text is made from. The face follows from the text and the language,
/// so the language keys the texture and the face is chosen only when a line is rasterised. A value
/// of its own, not a string built from them: every text item of every drawn frame looks one up.</summary>
public readonly record struct TextKey(string Language, int PixelSize, SKTextAlign Align, string Text);
