namespace SeasonHouse.Bench;

/// <summary>The display pass when every frame has something to change.</summary>
public sealed class InventoryDisplayChangingBenchmark() : InventoryDisplayBenchmark(changing: true)
{
    public override string Name => "Inventory display pass (changing)";
}
