namespace SeasonHouse.Scene;

/// <summary>Plays <see cref="Clip"/> in a loop for as long as its object is shown.</summary>
public sealed class Music : Component
{
    public AudioClip? Clip;
}
