namespace SeasonHouse.Bench;

/// <summary>An empty run: what the runner itself costs and allocates per iteration, to read
/// the inventory's figures against.</summary>
public sealed class InventoryBaselineBenchmark : IBenchmark
{
    public string Name => "Inventory baseline (empty run)";

    public void Setup() { }

    public void Run() { }
}
