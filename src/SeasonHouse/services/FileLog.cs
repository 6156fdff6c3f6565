namespace SeasonHouse.Services;

/// <summary>
/// Appends the game's log lines to a file, with the time of each. Every message stays on one
/// line, and a log grown past <see cref="MaxBytes"/> is moved to "NAME.old" (replacing the
/// previous one) so that it never fills the disk.
/// </summary>
public sealed class FileLog : ILog
{
    public const long MaxBytes = 1 << 20;

    private readonly string path;
    private readonly object gate = new();

    public FileLog(string path) => this.path = path;

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow:O} {level}: {message.ReplaceLineEndings(" ")}{Environment.NewLine}";
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var existing = new FileInfo(path);
                if (existing.Exists && existing.Length >= MaxBytes) File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must never stop the game.
            }
        }
    }
}
