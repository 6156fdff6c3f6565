using System.Numerics;
using SeasonHouse.Taps;

namespace SeasonHouse.Title;

/// <summary>A button that is drawn but never takes a tap: taps on it reach whatever lies behind.</summary>
public sealed class IgnoreTouch : Button
{
    public override bool IsRaycastLocationValid(Vector2 point, object? camera) => false;
}
