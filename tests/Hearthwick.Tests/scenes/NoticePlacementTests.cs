using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>The game's notices (progress not saved, a link no program took) over the scenes whose panels fill the top of the screen.</summary>
public sealed class NoticePlacementTests
{
    // About the size of the "progress cannot be saved" strip at 1280x720.
    private const float NoticeWidth = 600f;
    private const float NoticeHeight = 36f;

    [Theory]
    [InlineData(SceneNames.GamePlayEnd, 1280, 720)]
    [InlineData(SceneNames.GamePlayEnd, 1024, 768)]
    [InlineData(SceneNames.MainMenu, 1280, 720)]
    [InlineData(SceneNames.HiddenToys, 1920, 1080)]
    [InlineData(SceneNames.Showroom, 1280, 720)]
    public void A_notice_sits_clear_of_every_panel_in_the_upper_part_of_the_screen(string scene, int width, int height)
    {
        var game = new GameDriver();
        game.Game.Screen.Resize(width, height);
        game.Start(scene).Frames(2);
        var top = NoticePlacement.Top(game.Scene, NoticeWidth, NoticeHeight, 8f, 6f, []);

        var notice = new Rect((width - NoticeWidth) / 2f, height - top - NoticeHeight, NoticeWidth, NoticeHeight);
        Assert.InRange(top, 8f, (0.75f * height) - NoticeHeight);
        Assert.DoesNotContain(Panels(game), p => Overlap(p.Rect, notice));
    }

    // A fade or a backdrop over the whole screen is no panel.
    private static IEnumerable<(string Name, Rect Rect)> Panels(GameDriver game)
    {
        foreach (var image in game.Scene.FindObjectsOfType<Image>())
        {
            if (image.IsActiveAndEnabled && image.DrawColor.A > 0f && image.Owner.Rect?.ScreenRect is { } rect && (rect.Width < game.Game.Screen.Width || rect.Height < game.Game.Screen.Height))
                yield return (image.Owner.Name, rect);
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
