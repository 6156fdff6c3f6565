using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Taps;

/// <summary>
/// A tappable control. A tap runs its bindings in order. Subclasses may narrow where a
/// point counts as a hit; a button that refuses a point lets the tap through to what lies behind.
/// </summary>
public class Button : Component
{
    public List<ButtonBinding> Bindings { get; } = new();

    /// <summary>Keyboard keys that act like a tap, but only when a tap on the control would reach it.</summary>
    public List<string> Keys { get; } = new();

    /// <summary>Whether <paramref name="point"/> (canvas units) counts as a hit on this button.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 point, object? camera) => true;

    internal void Press()
    {
        foreach (var b in Bindings) b.Invoke();
    }
}
