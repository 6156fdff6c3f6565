using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Desktop.Saving;

/// <summary>
/// The save file, put before the picture cache on the disk: a save that fails because the disk
/// is full drops the cache's files and is tried again at once. Progress matters more than a
/// faster next start.
/// </summary>
public sealed class SpaceForSave(IPreferenceStorage save, PictureDiskCache cache, ILog log) : IPreferenceStorage
{
    public IReadOnlyDictionary<string, int> Load() => save.Load();

    public bool SetAside => save.SetAside;

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        try
        {
            save.Save(values);
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            var freed = cache.DropAll();
            if (freed == 0) throw;
            log.Info($"the disk is full: dropped {freed / 1024} KiB of cached pictures to save progress");
            save.Save(values);
        }
    }

    // ENOSPC and EDQUOT on Linux; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    public static bool IsDiskFull(IOException e) => e.HResult is 28 or 122 || (e.HResult & 0xFFFF) is 0x70 or 0x27 && e.HResult < 0;
}
