using System.Numerics;
using SeasonHouse.Automation;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Loop;

/// <summary>Scripts in a window: frames pass in real time (and are drawn), taps are clicks on
/// the window pixel that shows them, screenshots are real.</summary>
public sealed class WindowScriptHost : IScriptHost
{
    private readonly DesktopHost host;

    public WindowScriptHost(DesktopHost host) => this.host = host;

    public Game Game => host.Game;

    /// <summary>True once the window was closed, Quit game chosen or a close signal came during the script.</summary>
    public bool Closed => host.Closing;

    public void Advance(int frames)
    {
        while (frames > 0 && !Closed) frames -= host.RunFrame(frames);
    }

    public void Tap(Vector2 point) => host.Click(point);

    public bool Screenshot(string path) => host.Screenshot(path);

    public void PressKey(string key) => host.PressKey(key);
}
