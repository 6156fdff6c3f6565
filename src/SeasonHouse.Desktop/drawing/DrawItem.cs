using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Drawing;

public enum DrawKind
{
    Picture,
    Text,
    Outline,
    Notice,
}

/// <summary>One thing to draw this frame, in scene units: what, where, inside which clip, how tinted.</summary>
public readonly record struct DrawItem(DrawKind Kind, Rect Rect, Rect Clip, Rgba Tint, Picture? Picture = null, Label? Label = null);
