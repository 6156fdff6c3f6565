namespace SeasonHouse.Desktop.Window;

/// <summary>A rectangle of window pixels, top-left origin, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(PixelRect inner) =>
        X <= inner.X && Y <= inner.Y && X + Width >= inner.X + inner.Width && Y + Height >= inner.Y + inner.Height;
}
