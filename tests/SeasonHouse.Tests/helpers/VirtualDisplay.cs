using System.Diagnostics;

namespace SeasonHouse.Tests.Helpers;

/// <summary>An Xvfb display of a given screen size for one test, ended with it; the test is
/// skipped where Xvfb is not installed.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process xvfb;

    private VirtualDisplay(Process xvfb, string name)
    {
        this.xvfb = xvfb;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":12".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(int width, int height)
    {
        var path = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        Skip.If(path == null, "Xvfb is not installed (apt-get install xvfb xauth libgl1-mesa-dri); the window test needs it");
        // -displayfd 1: Xvfb picks a free display and writes its number once it is ready.
        var xvfb = Process.Start(new ProcessStartInfo(path!, $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var number = xvfb.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not report a display");
        return new VirtualDisplay(xvfb, ":" + number!.Trim());
    }

    public void Dispose()
    {
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.Dispose();
    }
}
