using Hearthwick.Platform.Tests.Storage;

namespace Hearthwick.Platform.Tests.Services;

/// <summary>The log and the analytics file, refused by the disk, are tried again a second later: not at every frame, and not never.</summary>
public class RefusedFileRetryTests
{
    [Theory]
    [InlineData("hearthwick.log")]
    [InlineData(AnalyticsClient.FileName)]
    public void A_refused_file_is_tried_again_a_second_after_it_failed_and_not_in_the_frames_between(string fileName)
    {
        using var dir = new TempDirectory();
        var path = dir.File(fileName);
        Directory.CreateDirectory(path);
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", _ => { })], DataDirectory = dir.Path });
        game.Start();
        game.Services.Analytics.Initialize();
        game.Services.Analytics.ProgressionEvent(ProgressionStatus.Start, "0");
        game.Log.Write("one");

        game.RunSeconds(0.5f);
        Directory.Delete(path);
        game.RunSeconds(0.4f);
        Assert.False(File.Exists(path), $"{fileName} was tried again before its second was up");

        game.RunSeconds(0.3f);
        Assert.True(File.Exists(path), $"{fileName} was not tried again after a second");
    }
}
