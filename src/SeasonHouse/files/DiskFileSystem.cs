/*
 * Passes each operation on to .NET, except that reads go through RegularFile, which limits their
 * kind and size, and folder flushes through FolderSync.
 */
namespace SeasonHouse.Files;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => RegularFile.ReadAllBytes(path, RegularFile.PlayerFileLimit);

    public IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // CreateNew throws if the path exists, so nothing is overwritten; a write that fails
        // midway leaves the partial file there.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination)
    {
        // File.Move does not take folders, hence the two branches; both throw if the destination
        // exists.
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: false);
    }

    /// <summary>
    /// A missing file is no error here, but a missing folder in the path throws.
    /// </summary>
    public void Delete(string path) => File.Delete(path);

    public void SyncFolder(string path) => FolderSync.Sync(path);
}
