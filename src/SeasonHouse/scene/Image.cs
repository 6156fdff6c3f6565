/*
 * Holds a picture and its tint, and reports a change to the owner's game only when a setter
 * receives a different value.
 */
namespace SeasonHouse.Scene;

/// <summary>Draws a picture over the object's rectangle, tinted by <see cref="Color"/>.</summary>
public sealed class Image : Component
{
    private Picture? picture;
    private Rgba color = Rgba.White;

    public Picture? Picture
    {
        get => picture;
        set
        {
            if (ReferenceEquals(picture, value)) return;
            picture = value;
            // With no game the value is still stored, just not reported.
            Owner.Game?.MarkChanged();
        }
    }

    public Rgba Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            Owner.Game?.MarkChanged();
        }
    }
}
