using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Title;

/// <summary>What the title shows of the save: Continue is dimmed with nothing to continue, and a
/// save that could not be read and was set aside at start is said in one line.</summary>
public sealed class TitleSaveStateTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("title-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static float Alpha(Game game, string name) =>
        Math.Min(game.Find(name)!.GetComponent<Image>()!.Color.A, game.Find(name)!.GetComponent<Label>()!.Color.A);

    [Theory]
    [InlineData(null, false)]                      // a first start: no save file
    [InlineData(new byte[] { 0x7b, 0x22, 0x4b }, true)] // a save cut short: set aside
    public void Continue_is_dimmed_with_no_saved_game_and_a_set_aside_save_is_said(byte[]? save, bool saidSetAside)
    {
        var path = Path.Combine(folder, "save");
        if (save != null) File.WriteAllBytes(path, save);
        var game = new Game(new GameServices { Storage = new PreferenceFile(path, new MemoryLog()), Scenes = TitleContent.Folder });
        game.Boot("TitleScene");
        game.Step();

        Assert.True(Alpha(game, "ContinueButton") < 0.5f, "Continue is drawn as usual with nothing to continue");
        Assert.Equal(saidSetAside, game.Find("SetAsideNote")!.ActiveInHierarchy);
    }

    [Fact]
    public void With_a_saved_game_Continue_is_drawn_as_usual_and_nothing_is_said()
    {
        var rig = TitleRig.Booted(new() { ["KEY_DATE2"] = 1 });
        rig.Game.Step();

        Assert.Equal(1f, Alpha(rig.Game, "ContinueButton"));
        Assert.False(rig.Shown("SetAsideNote"));
    }
}
