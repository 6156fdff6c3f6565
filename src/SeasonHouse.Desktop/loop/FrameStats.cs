using System.Diagnostics;

namespace SeasonHouse.Desktop.Loop;

/// <summary>
/// Figures of the frame loop for the window benchmark, written when SEASON_HOUSE_FRAME_STATS
/// names a file: once a second a line "seconds-since-start passes drawn longest-pass-ms
/// longest-pass-ms-in-this-second compositions resident-MiB managed-heap-MiB picture-textures-MiB scene". A pass is the main thread's work between two
/// sleeps. Without the variable nothing is measured or written.
/// </summary>
public sealed class FrameStats : IDisposable
{
    private readonly StreamWriter? file;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double started = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    private long passes;
    private long drawn;
    private double longest;
    private double longestHere;
    private double nextLine = 1;

    private FrameStats(StreamWriter? file) => this.file = file;

    public static FrameStats FromEnvironment() =>
        new(Environment.GetEnvironmentVariable("SEASON_HOUSE_FRAME_STATS") is { Length: > 0 } path ? new StreamWriter(path, append: false) : null);

    public void Pass(double seconds, bool wasDrawn, long compositions, long textureBytes, string? scene)
    {
        if (file == null) return;
        passes++;
        if (wasDrawn) drawn++;
        longest = Math.Max(longest, seconds);
        longestHere = Math.Max(longestHere, seconds);
        var now = started + clock.Elapsed.TotalSeconds;
        if (now < nextLine) return;
        nextLine = Math.Floor(now) + 1;
        file.WriteLine($"{now:F3} {passes} {drawn} {longest * 1000:F1} {longestHere * 1000:F1} {compositions} {Environment.WorkingSet / 1048576.0:F1} {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1} {textureBytes / 1048576.0:F1} {scene}");
        file.Flush();
        longestHere = 0;
    }

    public void Dispose() => file?.Dispose();
}
