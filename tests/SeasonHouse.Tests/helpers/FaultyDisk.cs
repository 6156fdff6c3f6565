using SeasonHouse.Files;

namespace SeasonHouse.Tests.Helpers;

/// <summary>The real disk, with one operation made to fail and the writes counted.</summary>
internal sealed class FaultyDisk : IFileSystem
{
    private readonly DiskFileSystem disk = new();

    /// <summary>The operation to fail ("read", "mkdir", "write", "replace", "sync"), and how.</summary>
    public (string Operation, Exception Fault)? Failing { get; set; }

    /// <summary>With a failing write, how many bytes reach the file first (a disk that fills up).</summary>
    public int BytesBeforeFault { get; set; }

    public int Writes { get; private set; }

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public byte[] ReadAllBytes(string path)
    {
        Check("read");
        return disk.ReadAllBytes(path);
    }

    public IEnumerable<string> FilesIn(string folder, string pattern) => disk.FilesIn(folder, pattern);

    public void CreateDirectory(string path)
    {
        Check("mkdir");
        disk.CreateDirectory(path);
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        if (Failing?.Operation == "write") disk.WriteDurably(path, bytes[..Math.Min(BytesBeforeFault, bytes.Length)]);
        Check("write");
        disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        Check("replace");
        disk.Replace(source, destination);
    }

    public void Move(string source, string destination) => disk.Move(source, destination);

    public void Delete(string path) => disk.Delete(path);

    public void SyncFolder(string path)
    {
        Check("sync");
        disk.SyncFolder(path);
    }

    private void Check(string operation)
    {
        if (Failing is { } f && f.Operation == operation) throw f.Fault;
    }
}
