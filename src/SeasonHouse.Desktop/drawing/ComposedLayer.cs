using SeasonHouse.Desktop.Window;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// A window-sized render target holding the first items of a frame drawn over black, with the
/// items it holds, the arrangement it was drawn in, and the generation of the
/// picture textures it was drawn from. It is opaque, so it is copied to the screen unblended.
/// </summary>
public sealed class ComposedLayer : IDisposable
{
    private Texture? target;
    private Arrangement? arrangement;
    private long generation;

    /// <summary>The items drawn into the layer; empty when it holds nothing usable.</summary>
    public List<DrawItem> Items { get; } = new();

    /// <summary>True when the layer can stand for the first <see cref="Items"/> of <paramref name="frame"/>.</summary>
    public bool Holds(List<DrawItem> frame, Arrangement now, long pictureGeneration) =>
        target != null && Items.Count > 0 && arrangement != null && now.SamePlaces(arrangement) && pictureGeneration == generation && DrawList.CommonPrefix(frame, Items) == Items.Count;

    /// <summary>Starts drawing into the layer (the caller adds each item drawn to <see cref="Items"/>).</summary>
    public void Begin(Arrangement now, long pictureGeneration)
    {
        var (width, height) = (Math.Max(1, now.Width), Math.Max(1, now.Height));
        if (target == null || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = Gpu.Target(width, height);
        }
        arrangement = now;
        generation = pictureGeneration;
        Items.Clear();
        Render.Into(target);
    }

    /// <summary>Goes on drawing into the layer over what it holds (the caller adds each item drawn
    /// to <see cref="Items"/>).</summary>
    public void Resume() => Render.Into(target);

    public void End() => Render.Into(null);

    public void Forget() => Items.Clear();

    /// <summary>Copies the layer over the window's corner of its size, unblended.</summary>
    public void Blit()
    {
        if (target == null) return;
        Render.Texture(target, null, Render.Rect(0, 0, target.Width, target.Height), Render.White);
    }

    public void Dispose()
    {
        target?.Dispose();
        target = null;
        Items.Clear();
    }
}
