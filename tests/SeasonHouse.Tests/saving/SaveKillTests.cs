using System.Diagnostics;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Saving;

public class SaveKillTests
{
    // The dotnet command sets DOTNET_HOST_PATH for the processes it starts, tests included.
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    // A child process saves in a loop (every key holds the save's number) until it is killed
    // with SIGKILL at a random moment; the file must then hold one whole save, never a mix or a torn one.
    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_or_the_new_file()
    {
        using var folder = new TempFolder();
        var save = folder.File("save.json");
        var writer = Path.Combine(AppContext.BaseDirectory, "SeasonHouse.SaveWriter.dll");
        var random = new Random(20240601);
        for (var round = 0; round < 6; round++)
        {
            var start = new ProcessStartInfo(Dotnet, [writer, save]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var child = Process.Start(start)!;
            var confirmed = 0;
            var target = random.Next(5, 60);
            while (confirmed < target && child.StandardOutput.ReadLine() is { } line) confirmed = int.Parse(line);
            Thread.Sleep(random.Next(0, 3));
            child.Kill();
            child.WaitForExit();

            var log = new MemoryLog();
            var values = new PreferenceFile(save, log).Load();
            Assert.Empty(log.Lines);
            Assert.Equal(100, values.Count);
            var saved = values.Values.Distinct().Single();
            Assert.True(saved >= confirmed, $"round {round}: save {saved} is older than confirmed save {confirmed}");
            Assert.Equal(["save.json"], folder.Names());
        }
    }
}
