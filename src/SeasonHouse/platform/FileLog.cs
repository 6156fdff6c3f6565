namespace SeasonHouse.Platform;

/// <summary>Appends the game's log lines to a file, with the time of each.</summary>
public sealed class FileLog : ILog
{
    private readonly string path;

    public FileLog(string path) => this.path = path;

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    private void Write(string level, string message)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, $"{DateTime.UtcNow:O} {level}: {message}{Environment.NewLine}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must never stop the game.
        }
    }
}
