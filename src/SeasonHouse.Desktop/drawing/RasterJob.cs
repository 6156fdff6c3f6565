namespace SeasonHouse.Desktop.Drawing;

/// <summary>A picture wanted at a pixel size; <see cref="Upload"/> when the main thread is
/// waiting to draw it, otherwise it only has to reach the disk cache.</summary>
public readonly record struct RasterJob(string Id, int Width, int Height, bool Upload)
{
    public PictureKey Key => new(Id, Width, Height);
}
