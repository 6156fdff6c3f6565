using System.Numerics;
using SeasonHouse.Taps;

namespace SeasonHouse.Title;

/// <summary>
/// A moment of a scene's timeline: runs its taps once, <see cref="delay"/> seconds after its
/// object first becomes active; a button only so the scene's check sees its calls, it takes no tap.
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
