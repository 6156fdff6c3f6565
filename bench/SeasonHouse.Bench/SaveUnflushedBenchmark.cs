/*
 * Runs the base class's Setup and Run unchanged over a file system that differs from
 * DiskFileSystem in two calls, the durable write and the folder sync, so the gap between the two
 * medians is the price of those steps.
 */
using SeasonHouse.Files;

namespace SeasonHouse.Bench;

/// <summary>The save benchmark's baseline: the same file written and renamed without any
/// flush to the disk, to show what durability costs.</summary>
public sealed class SaveUnflushedBenchmark() : SaveBenchmark(new UnflushedDisk())
{
    public override string Name => "save: one change, no flushes (baseline)";

    private sealed class UnflushedDisk : IFileSystem
    {
        private readonly DiskFileSystem disk = new();

        public bool FileExists(string path) => disk.FileExists(path);
        public bool DirectoryExists(string path) => disk.DirectoryExists(path);
        public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);
        public IEnumerable<string> FilesIn(string folder, string pattern) => disk.FilesIn(folder, pattern);
        public void CreateDirectory(string path) => disk.CreateDirectory(path);
        /// <summary>
        /// Returns once the system has the bytes, which may still be only in its cache; an existing
        /// file is overwritten.
        /// </summary>
        public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(path, bytes);
        public void Replace(string source, string destination) => disk.Replace(source, destination);
        public void Move(string source, string destination) => disk.Move(source, destination);
        public void Delete(string path) => disk.Delete(path);
        /// <summary>
        /// Does nothing, so a rename may not have reached the disk when the save returns.
        /// </summary>
        public void SyncFolder(string path) { }
    }
}
