namespace SeasonHouse.Desktop.Drawing;

/// <summary>A picture at a pixel size: what its texture and its jobs are known by. A value of its
/// own, not a string built from them: every picture of every drawn frame looks one up.</summary>
public readonly record struct PictureKey(string Id, int Width, int Height);
