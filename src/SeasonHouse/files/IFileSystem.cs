namespace SeasonHouse.Files;

/// <summary>
/// The few file operations the save file needs, kept apart so that tests can play a
/// read-only folder, a full disk or a file where the folder should be.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>An ordinary file's bytes; a pipe, a device or a file over
    /// <see cref="RegularFile.PlayerFileLimit"/> throws <see cref="UnreadableFileException"/>.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>The files of <paramref name="folder"/> whose names match <paramref name="pattern"/> (none if it is missing).</summary>
    IEnumerable<string> FilesIn(string folder, string pattern);

    void CreateDirectory(string path);

    /// <summary>Creates a new file with <paramref name="bytes"/> and flushes it to the disk before returning.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames a file or a folder to a name that does not exist yet.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>Flushes a folder's entries (renames, new files) to the disk.</summary>
    void SyncFolder(string path);
}
