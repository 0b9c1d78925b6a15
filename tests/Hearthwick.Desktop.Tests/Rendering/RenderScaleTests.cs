/*
 * Checks how a render scale setting becomes the share of the window's size the 3D picture is drawn
 * at, and how the command line passes one on.
 */
namespace Hearthwick.Desktop.Tests;

public sealed class RenderScaleTests
{
    [Theory]
    // Automatic: a graphics card draws every pixel; a software renderer keeps near a 960 x 540 picture.
    [InlineData("auto", 1920, 1080, false, 1f)]
    [InlineData("auto", 1920, 1080, true, 0.5f)]
    [InlineData("auto", 1280, 720, true, 0.75f)]
    [InlineData("auto", 800, 600, true, 1f)]
    [InlineData("auto", 3840, 2160, true, 0.5f)]
    [InlineData("AUTO", 0, 0, true, 1f)]
    // A chosen share holds on every renderer and size.
    [InlineData("75", 1920, 1080, false, 0.75f)]
    [InlineData("100", 1920, 1080, true, 1f)]
    [InlineData("50", 800, 600, true, 0.5f)]
    public void The_3D_picture_is_drawn_at_the_share_the_setting_and_the_renderer_give(string setting, int width, int height, bool software, float expected)
    {
        Assert.True(RenderScale.TryParse(setting, out var scale, out var problem), problem);
        // For a software renderer, automatic follows 960 over the width in these cases: 1280 gives
        // 0.75. It stops at 1 for 800 and at 0.5 for 3840, where the division alone would give
        // 0.25.
        Assert.Equal(expected, scale.For(width, height, software), 3);
    }

    [Theory]
    [InlineData("--render-scale 80", 0.8f)]
    [InlineData("--render-scale auto", 0f)]
    [InlineData("", null)]
    public void The_command_line_gives_the_render_scale_and_without_it_the_players_setting_holds(string args, float? share)
    {
        var options = new DesktopCommandLine(["Splash"]).Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null, TextWriter.Null, out var code);

        Assert.Equal(0, code);
        // A share of 0 stands for automatic, while null means no option was given, so the two must
        // stay distinct for the player's setting to hold.
        Assert.Equal(share, options!.RenderScale?.Share);
    }
}
