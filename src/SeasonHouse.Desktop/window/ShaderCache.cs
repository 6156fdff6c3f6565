using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// The OpenGL driver keeps compiled shaders on disk, under the home folder unless told
/// otherwise. With --data-dir every file the game makes belongs in that folder, so the driver is
/// pointed into its cache there. On a disk with less than <see cref="DiskSpace.Margin"/> free,
/// or where that folder cannot be made, the driver's disk cache is turned off instead: the room
/// is the save's, and Mesa's cache, written through a memory map, crashes the process (SIGBUS)
/// when the disk fills under it. The driver reads the process's own environment, which .NET's
/// Environment does not change, hence SDL's setenv; a choice the player made there stays.
/// </summary>
public static class ShaderCache
{
    /// <summary>Call before the window opens; <paramref name="dataFolderCache"/> is null without --data-dir.</summary>
    public static void Place(string cacheFolder, string? dataFolderCache)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (DiskSpace.Free(dataFolderCache ?? cacheFolder) < DiskSpace.Margin || (dataFolderCache != null && !TryCreate(dataFolderCache)))
        {
            SetEnvironment("MESA_SHADER_CACHE_DISABLE", "true", 0);
            SetEnvironment("__GL_SHADER_DISK_CACHE", "0", 0);
            return;
        }
        if (dataFolderCache == null) return;
        SetEnvironment("MESA_SHADER_CACHE_DIR", dataFolderCache, 0);
        SetEnvironment("__GL_SHADER_DISK_CACHE_PATH", dataFolderCache, 0);
    }

    private static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void SetEnvironment(string name, string value, int overwrite) => SDL_setenv_unsafe(name, value, overwrite);
}
