/*
 * Plays taps and keys into small scenes to check who receives them when a modal panel or a
 * full-screen ad is open. Room builds a game button and two hidden cards, and UnderTheAd puts an
 * ad over one large button. Buttons and the key reader write to a shared list called seen, so its
 * contents and order tell what got through. The helpers advance the game themselves, a frame for
 * the press and a frame for the release.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

/// <summary>One rule for every scene: the panel opened last holds the pointer and the back key, and time stands still under one that stops it.</summary>
public class ModalPanelTests
{
    /// <summary>
    /// A game button on the right half, and two small cards on the left that are panels: "Help"
    /// (stops time) and "Question" (does not), each with a "Close" button that hides it.
    /// </summary>
    private static (Game Game, List<string> Seen) Room()
    {
        var seen = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            var root = scene.Interface.Root;
            // Centred at x = 640 + 300 = 940, this spans 740 to 1140, clear of the cards, which
            // span 190 to 490 around x = 340.
            scene.CreateInterface("Play", root).Layout(Anchors.Center, 400, 600, 300, 0)
                .With<Image>().With<Button>(b => b.OnClick.Add(() => seen.Add("Play")));
            Card(scene, "Help", -300, stopsTime: true, seen);
            Card(scene, "Question", -300, stopsTime: false, seen);
            scene.Create("Keys").With<EscapeReader>(r => r.Seen = seen);
        });
        return (game, seen);
    }

    /// <summary>
    /// Builds one card in the order its parts need: the close button must exist before the panel
    /// can take it as its back button. The card is hidden last, so the scene starts with no panel
    /// open.
    /// </summary>
    private static void Card(Scene scene, string name, float x, bool stopsTime, List<string> seen)
    {
        var card = scene.CreateInterface(name, scene.Interface.Root).Layout(Anchors.Center, 300, 200, x, 0).With<Image>();
        var close = scene.CreateInterface(name + "Close", card).Layout(Anchors.Center, 200, 80, 0, 0)
            .With<Image>().With<Button>(b => b.OnClick.Add(() =>
            {
                seen.Add(name + " closed");
                card.SetActive(false);
            }));
        card.With<ModalPanel>(m => (m.back, m.stopsTime) = (close.GetComponent<Button>(), stopsTime));
        card.SetActive(false);
    }

    /// <summary>
    /// A hidden card is missed by a search of active objects, hence the lookup that includes
    /// inactive ones.
    /// </summary>
    private static void Open(Game game, string name) => game.Scene.FindIncludingInactive(name)!.SetActive(true);

    private static void Tap(Game game, float x, float y)
    {
        game.Input.SetPointer(true, new Vector2(x, y));
        game.Step(1f / 60f);
        game.Input.SetPointer(false, new Vector2(x, y));
        game.Step(1f / 60f);
    }

    private static void Key(Game game, Key key)
    {
        game.Input.SetKey(key, true);
        game.Step(1f / 60f);
        game.Input.SetKey(key, false);
        game.Step(1f / 60f);
    }

    [Theory]
    [InlineData(null, 940f, "Play")]
    [InlineData("Help", 940f, null)]
    [InlineData("Help", 340f, "Help closed")]
    [InlineData("Question", 940f, null)]
    public void While_a_panel_is_open_only_what_is_inside_it_takes_the_pointer(string? open, float x, string? clicked)
    {
        var (game, seen) = Room();
        if (open is not null)
            Open(game, open);
        Tap(game, x, 360f);
        Assert.Equal(clicked is null ? [] : [clicked], seen);
        // Holds in every row, also where the click was refused: a press held back by a panel still
        // counts as being over the interface, not over the world.
        Assert.True(game.Scene.Events.IsPointerOverInterface);
    }

    [Fact]
    public void The_back_key_closes_the_panel_on_top_first_and_reaches_the_scene_only_when_none_is_open()
    {
        var (game, seen) = Room();
        // Both cards lie in the same place, so the order of opening decides which is on top.
        Open(game, "Help");
        Open(game, "Question");
        Assert.Equal("Question", game.Scene.Panels.Top!.Name);

        // The key works through the panel's back button, whose click handler writes "Question
        // closed" and hides the card. The enum needs its qualifier because the Key method above
        // takes the plain name inside this class.
        Key(game, Platform.Key.Escape);
        Assert.Equal(["Question closed"], seen);
        Assert.Equal("Help", game.Scene.Panels.Top!.Name);
        Tap(game, 340f, 360f);
        Assert.Equal(["Question closed", "Help closed"], seen);

        // With both panels closed the same key now gets to the scene's reader, which had recorded
        // nothing for the first press.
        Key(game, Platform.Key.Escape);
        Assert.Equal(["Question closed", "Help closed", "Escape"], seen);
        Assert.Null(game.Scene.Panels.Top);
    }

    [Fact]
    public void A_panel_opened_is_drawn_over_what_was_built_after_it()
    {
        var (game, _) = Room();
        // Created after the cards under the same root, so by building order alone it would cover
        // them.
        var cover = game.Scene.CreateInterface("Cover", game.Scene.Interface.Root).Layout(Anchors.Center, 1280, 720).With<Image>();
        Open(game, "Help");
        game.Step(1f / 60f);

        var drawn = new List<RectTransform>();
        game.Scene.Interface.CollectElements(drawn);
        // The list runs from back to front, so a higher index means drawn later and on top.
        Assert.True(drawn.IndexOf(game.Scene.Find("Help")!.Rect!) > drawn.IndexOf(cover.Rect!));
    }

    [Theory]
    [InlineData("Help", 0f)]
    [InlineData("Question", 1f)]
    public void Time_stands_still_under_a_panel_that_stops_it_whatever_the_time_scale(string open, float secondsPassed)
    {
        var (game, _) = Room();
        Open(game, open);
        var before = game.Time.SceneTime;
        game.RunSeconds(1f);
        // The stop is not made by setting the scale to 0: the scale reads 1 even while scene time
        // stands still, so game code that uses the scale is not disturbed.
        Assert.Equal(1f, game.Time.Scale);
        Assert.Equal(secondsPassed, game.Time.SceneTime - before, 3);

        // Hiding the card directly, without its close button, must also let time run again.
        game.Scene.Find(open)!.SetActive(false);
        before = game.Time.SceneTime;
        game.RunSeconds(1f);
        Assert.Equal(1f, game.Time.SceneTime - before, 3);
    }

    /// <summary>The full-screen ad over a screen-wide game button; the ad client serves once initialised.</summary>
    private static (Game Game, List<string> Seen) UnderTheAd()
    {
        var seen = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            scene.CreateInterface("Play", scene.Interface.Root).Layout(Anchors.Center, 1280, 720)
                .With<Image>().With<Button>(b => b.OnClick.Add(() => seen.Add("Play")));
            scene.Create("Keys").With<EscapeReader>(r => r.Seen = seen);
        });
        game.Services.Ads.Initialize(true);
        game.Services.Ads.ShowInterstitial(6);
        return (game, seen);
    }

    /// <summary>
    /// Asks the ad card's own layout for the button, so the tests follow it if the screen size or
    /// interface scale changes.
    /// </summary>
    private static Vector2 CloseButton(Game game) => InterstitialCard.Close(game.Screen.Width, game.Screen.Height, game.Scene.Interface.Scale).Center;

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(200f, 100f)]
    [InlineData(1250f, 700f)]
    public void A_tap_on_the_full_screen_ad_presses_nothing_under_it(float x, float y)
    {
        var (game, seen) = UnderTheAd();
        Tap(game, x, y);
        Assert.Empty(seen);
        // The ad still shows its placement, so none of these points touched the close button.
        Assert.Equal(6, game.Services.Ads.InterstitialPlacement);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_closes_on_its_close_button_or_the_back_key_and_neither_reaches_the_game(bool byKey)
    {
        var (game, seen) = UnderTheAd();
        if (byKey)
            Key(game, Platform.Key.Escape);
        else
            Tap(game, CloseButton(game).X, CloseButton(game).Y);

        Assert.Null(game.Services.Ads.InterstitialPlacement);
        Assert.Equal(AdRequestKind.CloseInterstitial, game.Services.Ads.Requests[^1].Kind);
        Assert.Empty(seen);
        // Repeats a tap on the button that lay under the ad, to show that the game gets its
        // pointer back once the ad has gone.
        Tap(game, 640f, 360f);
        Assert.Equal(["Play"], seen);
    }

    [Fact]
    public void A_press_that_began_on_the_ad_stays_the_ad_s_up_to_its_release_even_once_the_ad_is_gone()
    {
        var (game, seen) = UnderTheAd();
        game.Input.SetPointer(true, CloseButton(game));
        game.Step(1f / 60f);
        // The press alone closes the ad, before any release. The rest of the gesture therefore
        // happens with no ad on screen, and dragging onto the button and letting go there must
        // still not click it.
        Assert.Null(game.Services.Ads.InterstitialPlacement);
        game.Input.SetPointer(true, new Vector2(640f, 360f));
        game.Step(1f / 60f);
        game.Input.SetPointer(false, new Vector2(640f, 360f));
        game.Step(1f / 60f);
        Assert.Empty(seen);
    }
}
