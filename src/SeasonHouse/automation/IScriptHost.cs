using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Automation;

/// <summary>What a script needs from the program running it: the game, a way to let frames
/// pass (simulated headless, real in a window), and screenshots where there is a window.</summary>
public interface IScriptHost
{
    Game Game { get; }

    /// <summary>True once the game was asked to close (its window, a signal): the script ends there.</summary>
    bool Closed => false;

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    void Advance(int frames);

    /// <summary>Queues a tap at a scene point for the next frame; a window sends it where the
    /// point is shown and through its own click path, as the mouse's clicks go.</summary>
    void Tap(Vector2 point) => Game.Tap(point);

    /// <summary>Writes the current frame as PNG; false when there is nothing to capture (headless).</summary>
    bool Screenshot(string path);

    /// <summary>Presses a key; a window takes its own keys (M mutes) before the game sees them.</summary>
    void PressKey(string key) => Game.PressKey(key);
}
