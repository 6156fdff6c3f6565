using System.Numerics;

namespace SeasonHouse.Scene;

/// <summary>
/// The logical canvas: a portrait 720 × 1280 picture, as on a phone. Scene positions use
/// the canvas centre as origin with y up; scripts and hosts use the top-left corner with y down.
/// </summary>
public static class Canvas
{
    public const float Width = 720f;
    public const float Height = 1280f;

    public static readonly Rect Bounds = Rect.FromCentre(Vector2.Zero, new Vector2(Width, Height));

    /// <summary>From top-left, y-down canvas pixels to scene coordinates.</summary>
    public static Vector2 FromScreen(float x, float y) => new(x - Width / 2, Height / 2 - y);

    /// <summary>From scene coordinates to top-left, y-down canvas pixels.</summary>
    public static Vector2 ToScreen(Vector2 p) => new(p.X + Width / 2, Height / 2 - p.Y);
}
