using SeasonHouse.Scene;

namespace SeasonHouse.Services;

/// <summary>Where the game's one-shot sounds go: the desktop host plays them, tests record them.</summary>
public interface IAudioOutput
{
    void PlayClip(AudioClip clip);
}
