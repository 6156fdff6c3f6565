using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>A per-frame animation like the game's fades: moves a little every frame.</summary>
public sealed class BenchBlink : Component
{
    private float phase;

    protected internal override void Update()
    {
        phase += DeltaTime;
        Owner.SetLocalPosition(MathF.Sin(phase) * 10, 0);
    }
}
