using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "GamePlayEnd": the end-of-level screen with its outcome panels (the store links in their corner),
/// the rating prompt and its two follow-up panels, and the loading panel.
/// </summary>
public sealed class GamePlayEndScene : SceneSetup
{
    // The outcome card sits high, so the family cheering (or the quiet room) shows below it.
    private static readonly Vector2 CardAt = new(0f, 172f);
    private const float ButtonRow = -92f;

    public override string Name => SceneNames.GamePlayEnd;

    public override void Build(Scene scene)
    {
        EndBackdrop.Build(scene);
        var ui = new UiKit(scene);
        var end = scene.Create("GameEnd").AddComponent<GameEndHandler>();
        end.Owner.AddComponent<MenuFocus>();
        end.buttonPressed = scene.Create("ButtonSound").AddComponent<AudioSource>();
        end.buttonPressed.Clip = Sounds.Click;
        end.buttonPressed.OneShotsOutliveScene = true;

        // The back key takes each panel's own way back: an outcome to the menu, a question "not now".
        var links = scene.Create("RateUs_MoreApps").AddComponent<RateUs_MoreApps>();
        end.win = Outcome(ui, "WinPanel", "Well done!", "The next level is open.", Palette.Mint, Icons.Star);
        Twinkle(ui, end.win);
        Next(ui, end.win, end);
        Replay(ui, end.win, end, "Replay", new Vector2(0f, ButtonRow));
        Holds(ui, end.win, links, Menu(ui, end.win, end, new Vector2(280f, ButtonRow)));

        end.winAtLast = Outcome(ui, "WinAtLastPanel", "You did it all!", "Every level of the day is done.", Palette.Butter, Icons.Heart);
        Replay(ui, end.winAtLast, end, "Replay", new Vector2(-150f, ButtonRow));
        Holds(ui, end.winAtLast, links, Menu(ui, end.winAtLast, end, new Vector2(150f, ButtonRow)));

        end.lose = Outcome(ui, "LosePanel", "Oh no!", "Not this time. Try again?", Palette.Peach, Icons.Replay);
        Replay(ui, end.lose, end, "Retry", new Vector2(-150f, ButtonRow), Palette.Leaf);
        Holds(ui, end.lose, links, Menu(ui, end.lose, end, new Vector2(150f, ButtonRow)));

        end.rating = Prompt(ui, "RatingPanel", "Enjoying Hearthwick?");
        ui.Button("LoveIt", Card(end.rating), "Love it", new Vector2(-285f, -90f), new Vector2(250f, 90f), Palette.Leaf)
            .OnClick(end, nameof(GameEndHandler.EnableStoreRating));
        ui.Button("NotReally", Card(end.rating), "Not really", new Vector2(0f, -90f), new Vector2(250f, 90f), Palette.Peach)
            .OnClick(end, nameof(GameEndHandler.EnableFeedBack));
        var later = ui.Button("Later", Card(end.rating), "Later", new Vector2(285f, -90f), new Vector2(250f, 90f), Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.ShowDailogue), end.rating);
        end.rating.Modal(later, stopsTime: false);

        end.storeRating = Prompt(ui, "StoreRatingPanel", "Would you rate us in the store?");
        ui.Button("RateNow", Card(end.storeRating), "Rate now", new Vector2(-150f, -90f), color: Palette.Mint)
            .OnClick(end, nameof(GameEndHandler.RateUs));
        CloseButton(ui, end.storeRating, end);

        end.feedBack = Prompt(ui, "FeedbackPanel", "Tell us what to make better.");
        ui.Button("SendMail", Card(end.feedBack), "Send mail", new Vector2(-150f, -90f), color: Palette.Mint)
            .OnClick(end, nameof(GameEndHandler.SendEmail));
        CloseButton(ui, end.feedBack, end);

        var words = end.Owner.AddComponent<OutcomeWords>();
        words.end = end;
        words.loseSound = scene.Create("LoseSound").AddComponent<AudioSource>();
        words.loseSound.Clip = Sounds.Fail;

        AdGlue.BannerBar(scene, null);
        end.loading = ui.Panel("LoadingPanel", null, Palette.Cream);
        ui.Text("LoadingText", end.loading, "Loading…", 60f, new Vector2(600f, 100f));
        end.loading.SetActive(false);
    }

    private static SceneObject Outcome(UiKit ui, string name, string title, string text, Color colour, Sprite icon)
    {
        var panel = ui.Panel(name, null, Color.Clear);
        var card = ui.Card("Card", panel, new Vector2(860f, 320f), Palette.Cream, CardAt);
        ui.Card("Ribbon", card, new Vector2(860f, 16f), colour, new Vector2(0f, 152f));
        ui.Picture("Icon", card, new Vector2(170f, 170f), new Vector2(-330f, 62f), icon);
        // The level's own words replace these ("Three missed notes!"): they shrink to stay on the card.
        ui.Text("Title", card, title, 72f, new Vector2(560f, 100f), new Vector2(70f, 92f), Palette.Wood).LabelOf().MinFontSize = 40f;
        ui.Text("Text", card, text, 36f, new Vector2(560f, 70f), new Vector2(70f, 18f)).LabelOf().MinFontSize = 26f;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The win panel's stars wobble: the big one and two small ones by the title (only stars, never the texts).</summary>
    private static void Twinkle(UiKit ui, SceneObject panel)
    {
        var card = Card(panel);
        card.Transform.Find("Icon")!.Owner.AddComponent<RotateUI>();
        ui.Picture("Sparkle1", card, new Vector2(56f, 56f), new Vector2(388f, 112f), Icons.Star).AddComponent<RotateUI>();
        ui.Picture("Sparkle2", card, new Vector2(36f, 36f), new Vector2(352f, 48f), Icons.Star).AddComponent<RotateUI>();
    }

    private static SceneObject Prompt(UiKit ui, string name, string question)
    {
        var panel = ui.Panel(name, null, Palette.Shade);
        var card = ui.Card("Card", panel, new Vector2(860f, 380f), Palette.Cream);
        ui.Text("Question", card, question, 48f, new Vector2(800f, 90f), new Vector2(0f, 90f), Palette.Wood);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Card(SceneObject panel) => panel.Transform.Find("Card")!.Owner;

    // Next: click, the level after this one, the gameplay scene, the loading panel, start.
    private static void Next(UiKit ui, SceneObject panel, GameEndHandler end) =>
        ui.Button("Next", Card(panel), "Next", new Vector2(-280f, ButtonRow), color: Palette.Leaf)
            .OnClick(end, nameof(GameEndHandler.PlayButtonSound))
            .OnClick(end, nameof(GameEndHandler.SelecNextLevel))
            .OnClick(end, nameof(GameEndHandler.SelectScene), SceneNames.GamePlayScene)
            .OnClick(end, nameof(GameEndHandler.LoadingScreen))
            .OnClick(end, nameof(GameEndHandler.StartScene));

    private static void Replay(UiKit ui, SceneObject panel, GameEndHandler end, string name, Vector2 at, Color? colour = null) =>
        ui.Button(name, Card(panel), name, at, color: colour ?? Palette.Butter)
            .OnClick(end, nameof(GameEndHandler.SelectScene), SceneNames.GamePlayScene)
            .OnClick(end, nameof(GameEndHandler.LoadingScreen))
            .OnClick(end, nameof(GameEndHandler.StartScene));

    private static SceneObject Menu(UiKit ui, SceneObject panel, GameEndHandler end, Vector2 at) =>
        ui.Button("Menu", Card(panel), "Menu", at, color: Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.SelectScene), SceneNames.MainMenu)
            .OnClick(end, nameof(GameEndHandler.StartScene));

    /// <summary>
    /// An outcome panel holds the screen with its store links, and the back key presses its "Menu".
    /// </summary>
    private static void Holds(UiKit ui, SceneObject panel, RateUs_MoreApps links, SceneObject menu)
    {
        StoreLinks(ui, panel, links);
        panel.Modal(menu, stopsTime: false);
    }

    /// <summary>A follow-up question's "Close", back to the outcome; the back key presses it too.</summary>
    private static void CloseButton(UiKit ui, SceneObject panel, GameEndHandler end)
    {
        var close = ui.Button("Close", Card(panel), "Close", new Vector2(150f, -90f), color: Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.ShowDailogue), panel);
        panel.Modal(close, stopsTime: false);
    }

    /// <summary>
    /// "Rate us" and "More games" in the bottom-right corner of an outcome panel, above the ad strip:
    /// the store page and the developer's page.
    /// </summary>
    private static void StoreLinks(UiKit ui, SceneObject panel, RateUs_MoreApps links)
    {
        var size = new Vector2(210f, 64f);
        ui.Button("RateUs", panel, "Rate us", new Vector2(-24f - size.X - 14f, UiKit.AdStripClearance), size, Palette.Cream, Anchors.BottomRight)
            .OnClick(links, nameof(RateUs_MoreApps.RateUS)).LabelOf().FontSize = 28f;
        ui.Button("MoreGames", panel, "More games", new Vector2(-24f, UiKit.AdStripClearance), size, Palette.Cream, Anchors.BottomRight)
            .OnClick(links, nameof(RateUs_MoreApps.MoreApps)).LabelOf().FontSize = 28f;
    }
}
