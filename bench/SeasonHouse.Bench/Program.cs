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
    for (var i = 0; i < 200; i++) b.Run(); // warm-up: JIT and caches
    var samples = new List<double>();
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var iterations = 0;
    var total = Stopwatch.StartNew();
    while (samples.Count < 21 || total.Elapsed.TotalSeconds < 1)
    {
        var sw = Stopwatch.StartNew();
        b.Run();
        samples.Add(sw.Elapsed.TotalMicroseconds);
        iterations++;
        if (samples.Count >= 100_000) break;
    }
    var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)iterations;
    samples.Sort();
    (b as IDisposable)?.Dispose();
    Console.WriteLine($"{b.Name,-40} median {samples[samples.Count / 2],10:F2} µs   p90 {samples[samples.Count * 9 / 10],10:F2} µs   alloc {bytes,8:F0} B/iter   ({samples.Count} runs)");
}
