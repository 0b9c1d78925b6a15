/*
 * Checks where the links of a marked-up text lie and which one a tap raises. LinkLine starts a
 * game with one link text whose clicked names go into a list, and Tap plays a press and a release
 * through the input. Expected positions are worked out from letter widths, so a change to the
 * text, font size or label place moves them all.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class LinkTextTests
{
    private const string Markup = "Read our <link=\"privacy\">Privacy Policy</link> and <link=\"terms\"><u>Terms</u></link>.";

    /// <summary>A one-line link text 600 x 40 at (100, 100); at font size 20 each letter is 10 reference units wide.</summary>
    private static (Game Game, List<string> Clicked) LinkLine(int width = 1280, int height = 720, float labelWidth = 600, float labelHeight = 40)
    {
        var clicked = new List<string>();
        var game = new Game(new GameConfig
        {
            ScreenWidth = width,
            ScreenHeight = height,
            Scenes = [new LambdaSceneSetup("Test", scene => scene.CreateInterface("Legal").Layout(Anchors.BottomLeft, labelWidth, labelHeight, 100, 100)
                .With<LinkText>(t =>
                {
                    t.Text = Markup;
                    t.FontSize = 20;
                    t.Alignment = TextAlignment.Left;
                    t.OnLinkClicked.Add(clicked.Add);
                }))],
        });
        game.Start();
        return (game, clicked);
    }

    private static void Tap(Game game, float x, float y)
    {
        // Press and release go in separate frames, so that each state is seen by a step.
        game.Input.SetPointer(true, new Vector2(x, y));
        game.Step(1f / 60f);
        game.Input.SetPointer(false, new Vector2(x, y));
        game.Step(1f / 60f);
    }

    [Fact]
    public void The_markup_is_not_shown_and_the_links_cover_their_words()
    {
        var (game, _) = LinkLine();
        var text = game.Scene.Find("Legal")!.GetComponent<LinkText>()!;
        Assert.Equal("Read our Privacy Policy and Terms.", text.DisplayText);
        // Start and length count displayed letters, not markup: "Read our " is 9 letters, the
        // first link ends at 23, and " and " puts the second at 28.
        Assert.Equal([new TextLink("privacy", 9, 14), new TextLink("terms", 28, 5)], text.Links);
    }

    /// <summary>
    /// At scale 1, x = 195 is 95 units into the label, so letter 9, the first of "privacy"; 322 is
    /// letter 22, its last; 340 is letter 24, past it. At 1920 x 1080 both the label's corner and
    /// the offsets grow by 1.5. The last row is level with "Terms" but below its letters.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 195, 120, "privacy")]
    [InlineData(1280, 720, 322, 120, "privacy")]
    [InlineData(1280, 720, 385, 120, "terms")]
    [InlineData(1920, 1080, 150 + (95 * 1.5f), 150 + (20 * 1.5f), "privacy")]
    [InlineData(1920, 1080, 150 + (285 * 1.5f), 150 + (20 * 1.5f), "terms")]
    [InlineData(1280, 720, 105, 120, null)]
    [InlineData(1280, 720, 340, 120, null)]
    [InlineData(1280, 720, 385, 104, null)]
    public void A_click_on_a_links_letters_raises_its_name(int width, int height, float x, float y, string? expected)
    {
        var (game, clicked) = LinkLine(width, height);
        Tap(game, x, y);
        Assert.Equal(expected is null ? [] : [expected], clicked);
    }

    [Fact]
    public void A_wrapped_link_is_found_on_its_own_line()
    {
        // 200 units hold 20 letters: "Read our Privacy" / "Policy and Terms."
        var (game, clicked) = LinkLine(labelWidth: 200, labelHeight: 60);
        var text = game.Scene.Find("Legal")!.GetComponent<LinkText>()!;
        // Offset 125 on the lower line is its letter 12, inside "Terms", which starts at 11.
        Assert.Equal("terms", text.LinkAt(new Vector2(100 + 125, 100 + 18)));
        Assert.Equal("privacy", text.LinkAt(new Vector2(100 + 105, 100 + 40)));
        Assert.Equal("privacy", text.LinkAt(new Vector2(100 + 15, 100 + 18)));
        // Letter 18 would be past the 16 letters of the upper line, so the empty space to its
        // right belongs to no link.
        Assert.Null(text.LinkAt(new Vector2(100 + 185, 100 + 40)));
        Assert.Empty(clicked);
    }

    [Fact]
    public void Installed_font_metrics_change_where_the_letters_are()
    {
        // At 20 units a letter the 34 letters need 680 units, so the usual 600 would wrap the
        // line.
        var (game, clicked) = LinkLine(labelWidth: 800);
        game.FontMetrics = new WideLetters();
        // This point hit "privacy" with the default widths; now 95 / 20 falls on letter 4, the
        // space after "Read".
        Tap(game, 195, 120);
        Assert.Empty(clicked);
        Tap(game, 100 + (9 * 20) + 5, 120);
        Assert.Equal(["privacy"], clicked);
    }

    private sealed class WideLetters : IFontMetrics
    {
        public float Advance(char letter, float fontSize, bool bold) => fontSize;

        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }
}
