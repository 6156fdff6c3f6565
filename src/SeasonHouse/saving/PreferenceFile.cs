/*
 * Keeps the saved integers on disk between runs, with SaveFileFormat turning them into bytes and
 * back and IFileSystem doing the disk work. Load clears temporaries left by an interrupted Save,
 * then reads and decodes; what it cannot use goes through SetAsideWith, which tries to rename it,
 * logs a warning and yields an empty store. Save instead lets its failures reach the caller, and
 * Preferences catches them to retry. SetAside is settled during Load, so read it only afterwards.
 */
using SeasonHouse.Files;
using SeasonHouse.Services;

namespace SeasonHouse.Saving;

/// <summary>
/// The preferences store in one file (<see cref="SaveFileFormat"/>), replaced whole and flushed so
/// that a crash leaves the old file or the new; a damaged file is moved aside, never deleted.
/// </summary>
public sealed class PreferenceFile : IPreferenceStorage
{
    private readonly ILog log;
    private readonly IFileSystem files;

    public PreferenceFile(string path, ILog log)
        : this(path, log, new DiskFileSystem())
    {
    }

    public PreferenceFile(string path, ILog log, IFileSystem files)
    {
        // Made absolute once, so a later change of working directory cannot move the save.
        FilePath = System.IO.Path.GetFullPath(path);
        this.log = log;
        this.files = files;
    }

    public string FilePath { get; }

    public bool SetAside { get; private set; }

    private string Folder => System.IO.Path.GetDirectoryName(FilePath)!;

    private string FileName => System.IO.Path.GetFileName(FilePath);

    public IReadOnlyDictionary<string, int> Load()
    {
        RemoveLeftoverTemporaries();
        // A folder here must not pass for a missing file, which would look like a first run and
        // leave SetAside false.
        if (files.DirectoryExists(FilePath)) return SetAsideWith("is a folder, not a file");
        byte[] bytes;
        try
        {
            if (!files.FileExists(FilePath)) return new Dictionary<string, int>();
            bytes = files.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // The file vanished after the check: a first run, not damage. Both types derive from
            // IOException, so this catch must come first.
            return new Dictionary<string, int>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAsideWith($"cannot be read ({e.Message})");
        }
        var decoded = SaveFileFormat.Decode(bytes);
        if (decoded.Fault != null) return SetAsideWith(decoded.Fault);
        // The good values are kept; an ignored one, such as 3000000000, is gone from the file
        // after the next Save.
        if (decoded.Ignored.Count > 0)
        {
            log.Warn($"save file {FilePath}: ignored {decoded.Ignored.Count} value(s) that are not 32-bit integers: {string.Join(", ", decoded.Ignored)}");
        }
        return decoded.Values;
    }

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        var bytes = SaveFileFormat.Encode(values);
        if (!files.DirectoryExists(Folder))
        {
            files.CreateDirectory(Folder);
            var parent = System.IO.Path.GetDirectoryName(Folder);
            // The new folder's own entry lives in its parent, so that is synced too.
            if (parent != null) files.SyncFolder(parent);
        }
        // The name must keep matching the pattern in RemoveLeftoverTemporaries.
        var temp = $"{FilePath}.tmp-{Guid.NewGuid():N}";
        try
        {
            files.WriteDurably(temp, bytes);
            files.Replace(temp, FilePath);
        }
        catch
        {
            // TryDelete swallows its own disk errors, so the caller gets the original one.
            TryDelete(temp);
            throw;
        }
        files.SyncFolder(Folder);
    }

    private Dictionary<string, int> SetAsideWith(string fault)
    {
        SetAside = true;
        var stem = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var aside = stem;
        // Two in the same second give STEM, then STEM-2, so no earlier copy is overwritten.
        for (var n = 2; files.FileExists(aside) || files.DirectoryExists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            files.Move(FilePath, aside);
            log.Warn($"save file {FilePath} {fault}; moved it to {aside} and started with no saved progress");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"save file {FilePath} {fault} and cannot be moved aside ({e.Message}); started with no saved progress");
        }
        return new Dictionary<string, int>();
    }

    // A save cut short (the process killed between writing and renaming) leaves its temporary file.
    private void RemoveLeftoverTemporaries()
    {
        try
        {
            // ToList ends the listing before any deletion changes the folder.
            foreach (var f in files.FilesIn(Folder, FileName + ".tmp-*").ToList()) TryDelete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only cost disk space.
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next load removes it.
        }
    }
}
