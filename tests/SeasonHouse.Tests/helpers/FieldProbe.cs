using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>A component with one field of each kind a scene file can set.</summary>
public sealed class FieldProbe : Component
{
    public int number;
    public float amount;
    public SceneObject? target;
    public SceneObject[] targets = new SceneObject[2];
    public Picture[] frames = new Picture[3];
    public AudioClip? sound;

    public void Poke() { }
}
