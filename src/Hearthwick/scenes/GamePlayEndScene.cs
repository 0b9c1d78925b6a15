/*
 * Builds the end-of-level interface and hands its panels to one GameEndHandler, which the buttons
 * call by method name. Build creates the handler first, then each panel with its buttons, so the
 * handler's fields are filled as the panels appear. The outcome, prompt and loading panels all
 * start inactive, and this code only prepares them: showing one is left to the handler. Outcome
 * and Prompt make a shaded panel around a child named "Card", and the Card helper finds that child
 * again so that buttons can be placed on it.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "GamePlayEnd": the end-of-level screen with its outcome panels, the rating prompt and its two
/// follow-up panels, and the loading panel.
/// </summary>
public sealed class GamePlayEndScene : SceneSetup
{
    public override string Name => ProgressKeys.GamePlayEndScene;

    /// <summary>
    /// The handler has to exist before any button is made, because each click is bound to that
    /// instance. A panel also has to be stored in its field before a button passes that field as an
    /// argument, since the value is read while the scene is built and not when the button is
    /// clicked.
    /// </summary>
    public override void Build(Scene scene)
    {
        var ui = new UiKit(scene);
        ui.Panel("Backdrop", null, Palette.Cream);
        var end = scene.Create("GameEnd").AddComponent<GameEndHandler>();
        end.buttonPressed = scene.Create("ButtonSound").AddComponent<AudioSource>();
        end.buttonPressed.Clip = Sounds.Click;

        // Three buttons share this card, at x -300, 0 and 300 on a width of 900; the two-button
        // cards use -150 and 150.
        end.win = Outcome(ui, "WinPanel", "Well done!", "The next level is open.", Palette.Mint, Icons.Star);
        Next(ui, end.win, end);
        Replay(ui, end.win, end, "Replay", new Vector2(0f, -100f));
        Menu(ui, end.win, end, new Vector2(300f, -100f));

        // There is no level after the last one, so this panel gets no Next button.
        end.winAtLast = Outcome(ui, "WinAtLastPanel", "You did it all!", "Every level of the day is done.", Palette.Butter, Icons.Heart);
        Replay(ui, end.winAtLast, end, "Replay", new Vector2(-150f, -100f));
        Menu(ui, end.winAtLast, end, new Vector2(150f, -100f));

        end.lose = Outcome(ui, "LosePanel", "Oh no!", "Time ran out. Try again?", Palette.Peach, Icons.Replay);
        Replay(ui, end.lose, end, "Retry", new Vector2(-150f, -100f));
        Menu(ui, end.lose, end, new Vector2(150f, -100f));

        // The first two answers call the handler without an argument, while Later passes this very
        // panel to ShowDailogue. The Close buttons of the two follow-up panels do the same with
        // their own panels.
        end.rating = Prompt(ui, "RatingPanel", "Enjoying Hearthwick?");
        ui.Button("LoveIt", Card(end.rating), "Love it", new Vector2(-250f, -90f), color: Palette.Mint)
            .OnClick(end, nameof(GameEndHandler.EnableStoreRating));
        ui.Button("NotReally", Card(end.rating), "Not really", new Vector2(0f, -90f), color: Palette.Peach)
            .OnClick(end, nameof(GameEndHandler.EnableFeedBack));
        ui.Button("Later", Card(end.rating), "Later", new Vector2(250f, -90f), color: Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.ShowDailogue), end.rating);

        end.storeRating = Prompt(ui, "StoreRatingPanel", "Would you rate us in the store?");
        ui.Button("RateNow", Card(end.storeRating), "Rate now", new Vector2(-150f, -90f), color: Palette.Mint)
            .OnClick(end, nameof(GameEndHandler.RateUs));
        ui.Button("Close", Card(end.storeRating), "Close", new Vector2(150f, -90f), color: Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.ShowDailogue), end.storeRating);

        end.feedBack = Prompt(ui, "FeedbackPanel", "Tell us what to make better.");
        ui.Button("SendMail", Card(end.feedBack), "Send mail", new Vector2(-150f, -90f), color: Palette.Mint)
            .OnClick(end, nameof(GameEndHandler.SendEmail));
        ui.Button("Close", Card(end.feedBack), "Close", new Vector2(150f, -90f), color: Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.ShowDailogue), end.feedBack);

        // The text sits straight on this panel with no "Card" child, so the Card helper cannot be
        // used on it.
        end.loading = ui.Panel("LoadingPanel", null, Palette.Cream);
        ui.Text("LoadingText", end.loading, "Loading…", 60f, new Vector2(600f, 100f));
        end.loading.SetActive(false);
    }

    /// <summary>
    /// Returns the panel already inactive and without buttons; the caller adds those at y -100,
    /// below the text at y 40. Offsets run from the middle of the card: it is 460 high, so its top
    /// edge is at 230, and the icon centred at 255 with a height of 130 spans 190 to 320 and sticks
    /// out over that edge.
    /// </summary>
    private static SceneObject Outcome(UiKit ui, string name, string title, string text, Color colour, Sprite icon)
    {
        var panel = ui.Panel(name, null, Palette.Shade);
        var card = ui.Card("Card", panel, new Vector2(900f, 460f), colour);
        ui.Picture("Icon", card, new Vector2(130f, 130f), new Vector2(0f, 255f), icon);
        ui.Text("Title", card, title, 72f, new Vector2(820f, 100f), new Vector2(0f, 140f), Palette.Wood);
        ui.Text("Text", card, text, 36f, new Vector2(820f, 80f), new Vector2(0f, 40f));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Leaves the lower half of the card free: the question is at y 90 and callers put their
    /// buttons at y -90. Like an outcome panel, it comes back inactive.
    /// </summary>
    private static SceneObject Prompt(UiKit ui, string name, string question)
    {
        var panel = ui.Panel(name, null, Palette.Shade);
        var card = ui.Card("Card", panel, new Vector2(860f, 380f), Palette.Cream);
        ui.Text("Question", card, question, 48f, new Vector2(800f, 90f), new Vector2(0f, 90f), Palette.Wood);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Relies on the child being named exactly "Card", as Outcome and Prompt name it; renaming it
    /// there breaks every button placed through here. The panel is already inactive when this
    /// lookup runs.
    /// </summary>
    private static SceneObject Card(SceneObject panel) => panel.Transform.Find("Card")!.Owner;

    // Next: click, the level after this one, the gameplay scene, the loading panel, start.
    private static void Next(UiKit ui, SceneObject panel, GameEndHandler end) =>
        ui.Button("Next", Card(panel), "Next", new Vector2(-300f, -100f), color: Palette.Butter)
            .OnClick(end, nameof(GameEndHandler.PlayButtonSound))
            .OnClick(end, nameof(GameEndHandler.SelecNextLevel))
            .OnClick(end, nameof(GameEndHandler.SelectScene), ProgressKeys.GamePlaySceneName)
            .OnClick(end, nameof(GameEndHandler.LoadingScreen))
            .OnClick(end, nameof(GameEndHandler.StartScene));

    /// <summary>
    /// The given name becomes both the object's name and its caption. Unlike Next, no step here
    /// moves on to another level, so the gameplay scene is requested with the level selection
    /// untouched.
    /// </summary>
    private static void Replay(UiKit ui, SceneObject panel, GameEndHandler end, string name, Vector2 at) =>
        ui.Button(name, Card(panel), name, at, color: Palette.Cream)
            .OnClick(end, nameof(GameEndHandler.SelectScene), ProgressKeys.GamePlaySceneName)
            .OnClick(end, nameof(GameEndHandler.LoadingScreen))
            .OnClick(end, nameof(GameEndHandler.StartScene));

    /// <summary>
    /// SelectScene is registered ahead of StartScene because only the former is told which scene is
    /// meant. The loading panel is not requested on this route.
    /// </summary>
    private static void Menu(UiKit ui, SceneObject panel, GameEndHandler end, Vector2 at) =>
        ui.Button("Menu", Card(panel), "Menu", at, color: Palette.Sky)
            .OnClick(end, nameof(GameEndHandler.SelectScene), "MainMenu")
            .OnClick(end, nameof(GameEndHandler.StartScene));
}
