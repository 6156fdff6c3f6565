using SeasonHouse.Desktop.Saving;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// Points the OpenGL driver's shader cache into --data-dir, or turns it off on a nearly full disk
/// (<see cref="DiskSpace.Margin"/>): Mesa's memory-mapped cache crashes the process when the disk fills.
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
