using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop;

/// <summary>Everything a drawn frame depends on: while it stays the same, the last frame still
/// shows the truth and nothing is drawn.</summary>
public readonly record struct FrameState(long Revision, int Width, int Height, LayoutChoice Layout, SceneObject? Hover, bool TapTargets, bool SaveFailing, bool Focused);
