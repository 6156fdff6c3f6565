namespace SeasonHouse.Scene;

/// <summary>Plays clips once each; sounds may overlap.</summary>
public sealed class AudioSource : Component
{
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip == null) return;
        Game.SoundsPlayed++;
        Game.Audio.PlayClip(clip);
    }
}
