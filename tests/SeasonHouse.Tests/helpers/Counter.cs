/*
 * Counts each tap at once and again half a second later through a delayed call.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

public sealed class Counter : Component
{
    public int taps;
    public int later;
    public SceneObject? other;

    public void Tap()
    {
        taps++;
        Invoke(nameof(Later), 0.5f);
    }

    private void Later() => later++;
}
