namespace SeasonHouse.Bench;

/// <summary>An empty iteration: what the runner itself costs and allocates per iteration,
/// to read the rooms figures against.</summary>
public sealed class RoomsBaselineBenchmark : IBenchmark
{
    public string Name => "Rooms baseline (empty iteration)";

    public void Setup() { }

    public void Run() { }
}
