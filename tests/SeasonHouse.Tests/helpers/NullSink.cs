using System.Diagnostics;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// A private PulseAudio server for one test, with one null sink: a sound device with a real
/// clock that plays into nothing, whose monitor can be recorded. The test is skipped where
/// pulseaudio (and its parec) is not installed.
/// </summary>
public sealed class NullSink : IDisposable
{
    private readonly Process daemon;
    private readonly string folder;

    private NullSink(Process daemon, string folder)
    {
        this.daemon = daemon;
        this.folder = folder;
    }

    private string Socket => Path.Combine(folder, "native");

    /// <summary>What a client needs to reach this server and no other.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + Socket };

    public static NullSink Start()
    {
        var path = new[] { "/usr/bin/pulseaudio", "/usr/local/bin/pulseaudio" }.FirstOrDefault(File.Exists);
        Skip.If(path == null || !File.Exists("/usr/bin/parec"), "pulseaudio is not installed (apt-get install pulseaudio pulseaudio-utils); the sound test needs it");
        var folder = Directory.CreateTempSubdirectory("season-pulse-").FullName;
        var start = new ProcessStartInfo(path!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--daemonize=no", "-n", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
                     "--load=module-null-sink", $"--load=module-native-protocol-unix auth-anonymous=1 socket={Path.Combine(folder, "native")}" })
            start.ArgumentList.Add(a);
        // Its own home and runtime folders: nothing of another server or user is read or written.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["PULSE_RUNTIME_PATH"] = folder;
        start.Environment["XDG_CONFIG_HOME"] = folder;
        var daemon = Process.Start(start)!;
        daemon.OutputDataReceived += (_, _) => { };
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginOutputReadLine();
        daemon.BeginErrorReadLine();
        var sink = new NullSink(daemon, folder);
        var clock = Stopwatch.StartNew();
        while (!File.Exists(sink.Socket) && !daemon.HasExited && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(50);
        if (!File.Exists(sink.Socket))
        {
            sink.Dispose();
            Assert.Fail("pulseaudio did not start its server");
        }
        return sink;
    }

    /// <summary>Records what the sink plays for <paramref name="seconds"/>; its loudness (RMS, full scale 1).</summary>
    public double Loudness(double seconds)
    {
        const int Rate = 8000;
        var file = Path.Combine(folder, "recorded.raw");
        // Stopped by SIGINT, parec writes out what it holds and ends.
        var start = new ProcessStartInfo("timeout") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-s", "INT", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "parec", "-d", "null.monitor", "--raw", "--format=s16le", "--channels=1", $"--rate={Rate}", "--latency-msec=20", file })
            start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        using var parec = Process.Start(start)!;
        var error = parec.StandardError.ReadToEndAsync();
        _ = parec.StandardOutput.ReadToEndAsync();
        Assert.True(parec.WaitForExit(TimeSpan.FromSeconds(seconds + 10)), "parec did not stop");
        var bytes = File.Exists(file) ? File.ReadAllBytes(file) : [];
        var n = bytes.Length / 2;
        Assert.True(n >= seconds * Rate / 2, $"parec recorded {n} samples in {seconds} s: {error.Result}");
        double sum = 0;
        for (var i = 0; i < n; i++)
        {
            double s = BitConverter.ToInt16(bytes, 2 * i) / 32768.0;
            sum += s * s;
        }
        return Math.Sqrt(sum / n);
    }

    public void Dispose()
    {
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(5000);
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
