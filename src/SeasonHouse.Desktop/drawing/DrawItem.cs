using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Drawing;

public enum DrawKind
{
    Picture,
    Text,
    Outline,
    Notice,
}

/// <summary>One thing to draw this frame, in scene units: what, where, inside which clip, how
/// tinted. A text keeps its words, size and alignment as they were when the frame was collected,
/// so that two frames with equal items look the same. <paramref name="Lasting"/>: of an object that
/// outlives its scene (<see cref="Game.Overlays"/>: the banner, a house ad).</summary>
public readonly record struct DrawItem(DrawKind Kind, Rect Rect, Rect Clip, Rgba Tint, Picture? Picture = null, Label? Label = null, string? Text = null, float FontSize = 0f, TextAlign Align = TextAlign.Centre, bool Lasting = false);
