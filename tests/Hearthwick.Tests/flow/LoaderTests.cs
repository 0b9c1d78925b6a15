/*
 * Starts the Loader scene and expects a single frame, without any click, to bring up the gameplay
 * scene.
 */
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class LoaderTests
{
    [Fact]
    public void The_loader_goes_straight_on_to_the_gameplay_scene()
    {
        var driver = new GameDriver().Start("Loader");

        driver.Frames(1);

        Assert.Equal("GamePlayScene", driver.SceneName);
    }
}
