using SeasonHouse.Platform;

namespace SeasonHouse.Tests.House;

public class ContentCheckTests
{
    [Fact]
    public void The_game_scene_builds_from_its_files()
    {
        var rig = HouseRig.InGame();
        Assert.Equal("GameScene", rig.Game.SceneName);
    }
}
