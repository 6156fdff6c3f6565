using SeasonHouse.Player;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Loop;

/// <summary>What a drawn frame depends on besides its draw list: while it and the game's revision
/// stay the same, nothing can look different and the draw list is not even collected.</summary>
public readonly record struct FrameState(long Revision, int Width, int Height, LayoutChoice Layout, SceneObject? Hover, bool TapTargets, bool SaveFailing, bool Focused);
