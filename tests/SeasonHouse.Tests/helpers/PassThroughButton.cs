using System.Numerics;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Helpers;

/// <summary>A button that lets every tap through, as a pass-through control does.</summary>
public sealed class PassThroughButton : Button
{
    public override bool IsRaycastLocationValid(Vector2 point, object? camera) => false;
}
