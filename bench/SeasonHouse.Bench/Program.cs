using System.Diagnostics;
using SeasonHouse.Bench;

// Usage: dotnet run -c Release --project bench/SeasonHouse.Bench -- [name-filter]
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => !t.IsAbstract && typeof(IBenchmark).IsAssignableFrom(t))
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => args.Length == 0 || b.Name.Contains(args[0], StringComparison.OrdinalIgnoreCase))
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

foreach (var b in benchmarks)
{
    b.Setup();
    // Warm-up for JIT and caches: 200 runs, or half a second for the slow ones.
    var warm = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
    for (var i = 0; i < 200 && (i < 3 || Stopwatch.GetTimestamp() < warm); i++) b.Run();
    // Preallocated and timed with raw timestamps so the runner itself allocates nothing per sample.
    var samples = new double[100_000];
    var count = 0;
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var end = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
    while (count < samples.Length && (count < 21 || Stopwatch.GetTimestamp() < end))
    {
        var start = Stopwatch.GetTimestamp();
        b.Run();
        samples[count++] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
    var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)count;
    Array.Sort(samples, 0, count);
    (b as IDisposable)?.Dispose();
    Console.WriteLine($"{b.Name,-40} median {samples[count / 2],10:F2} µs   p90 {samples[count * 9 / 10],10:F2} µs   alloc {bytes,8:F1} B/iter   ({count} runs)");
}
