using SeasonHouse.Scene;

namespace SeasonHouse.Taps;

/// <summary>What a tap reaches: a button, a blocking object with no button, or nothing.</summary>
public readonly record struct HitResult(SceneObject? Target, Button? Button)
{
    public static readonly HitResult Nothing = new(null, null);

    public bool Blocked => Target != null && Button == null;
}
