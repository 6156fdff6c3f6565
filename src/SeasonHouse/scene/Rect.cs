/*
 * Describes a rectangle by its four edges, so that clipping one by another takes only a max and
 * min per axis.
 */
using System.Numerics;

namespace SeasonHouse.Scene;

/// <summary>An axis-aligned rectangle in canvas units (y up).</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public static readonly Rect Everything = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static Rect FromCentre(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Centre => new((Left + Right) / 2, (Bottom + Top) / 2);
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>
    /// Edges count as inside, so even a zero-width rectangle can contain points.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    /// <summary>
    /// Rectangles apart give crossed edges: spans 0..2 and 5..8 yield Left 5, Right 2, which
    /// IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect o) =>
        new(MathF.Max(Left, o.Left), MathF.Max(Bottom, o.Bottom), MathF.Min(Right, o.Right), MathF.Min(Top, o.Top));
}
