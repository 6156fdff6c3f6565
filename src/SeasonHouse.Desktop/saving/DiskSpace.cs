namespace SeasonHouse.Desktop.Saving;

/// <summary>Free space on the disk of a folder. Caches only speed up a later start, so below
/// <see cref="Margin"/> they write nothing: the room left is the save's.</summary>
public static class DiskSpace
{
    public const long Margin = 256L << 20;

    /// <summary>Free bytes on the disk that holds the folder (or the nearest folder above it that
    /// exists); as good as unlimited when the system cannot tell.</summary>
    public static long Free(string folder)
    {
        try
        {
            var dir = new DirectoryInfo(folder);
            while (dir is { Exists: false }) dir = dir.Parent;
            return dir == null ? long.MaxValue : new DriveInfo(dir.FullName).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }
}
