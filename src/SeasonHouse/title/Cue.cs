using System.Numerics;
using SeasonHouse.Platform;

namespace SeasonHouse.Title;

/// <summary>
/// A moment of a scene's own timeline: runs its taps once, <see cref="delay"/> seconds after
/// its object first becomes active (the title's greeting as the title appears). It is a button
/// only so that the scene lists its calls as taps, checked when the scene loads; it never
/// takes a tap itself.
/// </summary>
public sealed class Cue : Button
{
    public float delay;

    public override bool IsRaycastLocationValid(Vector2 point, object? camera) => false;

    protected internal override void Start() => Invoke(nameof(Play), delay);

    private void Play()
    {
        foreach (var b in Bindings) b.Invoke();
    }
}
