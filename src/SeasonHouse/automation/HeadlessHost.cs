using SeasonHouse.Scene;

namespace SeasonHouse.Automation;

/// <summary>Runs a script with no window: frames are simulated, as fast as the CPU allows.</summary>
public sealed class HeadlessHost : IScriptHost
{
    public HeadlessHost(Game game) => Game = game;

    public Game Game { get; }

    public void Advance(int frames)
    {
        for (var i = 0; i < frames; i++) Game.Step();
    }

    public bool Screenshot(string path) => false;
}
