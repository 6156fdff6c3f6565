/*
 * Checks on a real file in a temporary folder that a message stays on one line and that a full log
 * is set aside under ".old".
 */
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Services;

public class FileLogTests
{
    [Fact]
    public void Each_message_is_one_line_and_a_full_log_moves_to_old()
    {
        using var folder = new TempFolder();
        var path = folder.File("logs/season-house.log");
        var log = new FileLog(path);
        log.Warn("cannot save progress:\nNo space left\r\non device");
        log.Info("second");
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("warn: cannot save progress: No space left on device", lines[0]);

        // The two lines already there plus MaxBytes characters exceed the limit, so the next
        // message must start a new file.
        File.AppendAllText(path, new string('x', (int)FileLog.MaxBytes));
        log.Info("fresh");
        Assert.EndsWith("info: fresh", Assert.Single(File.ReadAllLines(path)));
        Assert.True(File.Exists(path + ".old"));
    }
}
