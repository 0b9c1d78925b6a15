/*
 * Builds the whole menu up front as a set of panels and leaves the entrance showing, with the
 * other panels made here by its own helpers hidden. Buttons are wired to methods of MainMenu and
 * LevelHandler by name, and a panel passed as an argument is read at the moment of wiring. That
 * fixes the order in Build: the entrance and loading panels first, then the panels whose buttons
 * refer to them, then the entrance's own buttons. The click sound is attached last, by a walk over
 * the finished scene.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "MainMenu": the vehicle package's menu (entrance, level choice, garage, options, loading and the
/// back key's exit question) around the level browser, and the privacy button.
/// </summary>
public sealed class MainMenuScene : SceneSetup
{
    /// <summary>Coins given on the first run of the menu.</summary>
    public const int InitialCoins = 500;

    /// <summary>
    /// The position in this table is the number handed to MainMenu.SelectVehicle, so reordering the
    /// rows changes which vehicle each button chooses. The price here only feeds the label on the
    /// card.
    /// </summary>
    private static readonly (string Name, int Price, Color Colour)[] Garage =
    [
        ("Red Racer", 0, Palette.Rose),
        ("Blue Buggy", 300, Palette.Sky),
        ("Green Jeep", 600, Palette.Mint),
    ];

    /// <summary>
    /// Alpha 0.88 lets a locked level's card show faintly through.
    /// </summary>
    private static readonly Color LockVeil = new(0.30f, 0.22f, 0.20f, 0.88f);

    public override string Name => "MainMenu";

    public override void Build(Scene scene)
    {
        var ui = new UiKit(scene);
        ui.Panel("Backdrop", null, Palette.Cream);
        var menu = scene.Create("MainMenu").AddComponent<MainMenu>();
        var browser = scene.Create("LevelBrowser").AddComponent<LevelHandler>();
        browser.initialCoins = InitialCoins;
        browser.unlockLevels = false;

        // Has to exist before the other panels are made, because BackButton passes
        // menu.entrancePanel as the panel to return to.
        menu.entrancePanel = ui.Panel("EntrancePanel", null, Palette.Cream);
        var loading = ui.Panel("LoadingPanel", null, Palette.Cream);
        ui.Text("LoadingText", loading, "Loading…", 60f, new Vector2(600f, 100f));
        loading.SetActive(false);
        // Set before LevelPanel runs, since the start button there takes menu.loadingPanel as an
        // argument. Assigned later, the button would have been wired with null.
        menu.loadingPanel = loading;
        menu.levelPanel = LevelPanel(ui, menu, browser);
        menu.vehiclePanel = GaragePanel(ui, menu);
        menu.optionsPanel = OptionsPanel(ui, menu);
        // Fills the entrance panel only now, because its three buttons take the level, garage and
        // options panels as arguments.
        Entrance(ui, menu);

        menu.exitPanel = ExitPanel(ui, menu);

        var splash = scene.Create("Privacy").AddComponent<SplashManage>();
        // The same text as this scene's Name; change the two together.
        splash.MainMenuName = "MainMenu";
        splash.Background = scene.Create("SplashBackdrop");
        // The consent panel is made before the privacy button, which needs it as an argument.
        splash.TermsPanel = SplashScene.ConsentPanel(ui, splash);
        splash.PrivacyButton = SplashScene.PrivacyButton(ui, menu.entrancePanel, splash.TermsPanel);

        var clicks = scene.Create("ButtonSound");
        clicks.AddComponent<AudioSource>();
        var click = clicks.AddComponent<ButtonScript>();
        click.clip = Sounds.Click;
        // Must stay after the last button is made: a button created later would have no click
        // sound. Objects without a Button give null and are passed over.
        foreach (var element in scene.Objects)
            element.GetComponent<Button>()?.OnClick.Add(click, nameof(ButtonScript.Click));
    }

    private static void Entrance(UiKit ui, MainMenu menu)
    {
        var entrance = menu.entrancePanel!;
        ui.Text("Title", entrance, "Hearthwick", 110f, new Vector2(1000f, 150f), new Vector2(0f, 200f), Palette.Wood);
        ui.Button("PlayButton", entrance, "Play", new Vector2(0f, 40f), new Vector2(340f, 110f), Palette.Mint)
            .OnClick(menu, nameof(MainMenu.EnablePanel), menu.levelPanel);
        ui.Button("GarageButton", entrance, "Garage", new Vector2(-190f, -110f), color: Palette.Sky)
            .OnClick(menu, nameof(MainMenu.EnablePanel), menu.vehiclePanel);
        ui.Button("OptionsButton", entrance, "Options", new Vector2(190f, -110f), color: Palette.Lavender)
            .OnClick(menu, nameof(MainMenu.EnablePanel), menu.optionsPanel);
    }

    private static SceneObject LevelPanel(UiKit ui, MainMenu menu, LevelHandler browser)
    {
        var panel = ui.Panel("LevelPanel", null, Palette.Cream);
        ui.Text("LevelTitle", panel, "Choose a level", 56f, new Vector2(900f, 80f), new Vector2(0f, 290f), Palette.Wood);
        // One card for each entry of GameLevels.All, all stacked on the same spot, so a new level
        // needs no change here. Only the first starts active; the browser is given the array to
        // move through.
        var cards = new SceneObject[GameLevels.All.Count];
        for (var i = 0; i < cards.Length; i++)
        {
            var level = GameLevels.All[i];
            var card = ui.Card("LevelCard" + i, panel, new Vector2(560f, 340f), i % 2 == 0 ? Palette.Butter : Palette.Peach, new Vector2(0f, 40f));
            // The index counts from zero and the label from one, so card 0 reads "Level 1".
            ui.Text("Number", card, "Level " + (i + 1), 34f, new Vector2(500f, 50f), new Vector2(0f, 125f));
            ui.Text("CardTitle", card, level.Title, 56f, new Vector2(520f, 80f), new Vector2(0f, 55f), Palette.Wood);
            ui.Text("Story", card, level.Story, 28f, new Vector2(500f, 110f), new Vector2(0f, -50f));
            // As large as the card, 560 by 340, so that it covers the number, title and story.
            var lockMark = ui.Card("lock", card, new Vector2(560f, 340f), LockVeil);
            ui.Picture("Padlock", lockMark, new Vector2(150f, 150f), new Vector2(0f, 30f), Icons.Lock);
            ui.Text("LockText", lockMark, "Locked", 44f, new Vector2(400f, 60f), new Vector2(0f, -90f), Palette.Cream);
            card.SetActive(i == 0);
            cards[i] = card;
        }

        browser.spawnedLevel = cards;
        var select = ui.Card("Select", panel, new Vector2(420f, 56f), Palette.Mint, new Vector2(0f, -150f));
        ui.Text("SelectText", select, "Ready to play!", 30f, new Vector2(400f, 50f));
        ui.Button("PrevLevel", panel, "<", new Vector2(-380f, 40f), new Vector2(110f, 110f), Palette.Sky)
            .OnClick(browser, nameof(LevelHandler.negativeLevelIndex));
        ui.Button("NextLevel", panel, ">", new Vector2(380f, 40f), new Vector2(110f, 110f), Palette.Sky)
            .OnClick(browser, nameof(LevelHandler.positiveLevelIndex));

        // Select the card, choose the gameplay scene, show the loading panel, start: the lock decides the last two.
        var start = ui.Button("StartLevel", panel, "Play", new Vector2(0f, -235f), new Vector2(300f, 90f), Palette.Mint);
        // Sits on the start button itself and holds the name of the gameplay scene, ready for the
        // second of the four handlers below.
        var sceneChoice = start.AddComponent<MainMenuSceneButton>();
        sceneChoice.sceneName = ProgressKeys.GamePlaySceneName;
        start.OnClick(browser, nameof(LevelHandler.SelectLevel))
            .OnClick(sceneChoice, nameof(MainMenuSceneButton.OnClick))
            .OnClick(browser, nameof(LevelHandler.EnableMenu), menu.loadingPanel)
            .OnClick(browser, nameof(LevelHandler.StartScene));
        BackButton(ui, panel, menu);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject GaragePanel(UiKit ui, MainMenu menu)
    {
        var panel = ui.Panel("GaragePanel", null, Palette.Cream);
        ui.Text("GarageTitle", panel, "Garage", 56f, new Vector2(900f, 80f), new Vector2(0f, 290f), Palette.Wood);
        for (var i = 0; i < Garage.Length; i++)
        {
            var (name, price, colour) = Garage[i];
            // Centres the row for three cars: the cards stand at -370, 0 and 370, and being 330
            // wide they leave gaps of 40. With another number of cars the (i - 1) has to change.
            var car = ui.Card("Car" + i, panel, new Vector2(330f, 300f), colour, new Vector2((i - 1) * 370f, 40f));
            ui.Text("CarName", car, name, 40f, new Vector2(300f, 60f), new Vector2(0f, 90f), Palette.Ink);
            ui.Text("CarPrice", car, price == 0 ? "Free" : price + " coins", 32f, new Vector2(300f, 50f), new Vector2(0f, 20f));
            // Passes the row number as the handler's argument; i is read here, on each turn of the
            // loop, so every button keeps its own value.
            ui.Button("Choose" + i, car, "Choose", new Vector2(0f, -90f), new Vector2(220f, 80f), Palette.Cream)
                .OnClick(menu, nameof(MainMenu.SelectVehicle), i);
        }

        BackButton(ui, panel, menu);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject OptionsPanel(UiKit ui, MainMenu menu)
    {
        var panel = ui.Panel("OptionsPanel", null, Palette.Cream);
        ui.Text("OptionsTitle", panel, "Options", 56f, new Vector2(900f, 80f), new Vector2(0f, 290f), Palette.Wood);
        ui.Text("OptionsText", panel, "Sound, controls and graphics are set here.", 32f, new Vector2(900f, 60f), new Vector2(0f, 100f));
        BackButton(ui, panel, menu);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject ExitPanel(UiKit ui, MainMenu menu)
    {
        // Uses the Shade colour with a small card on top, where the other panels are plain cream
        // pages. No button in this menu opens it; MainMenu gets it through exitPanel.
        var panel = ui.Panel("ExitPanel", null, Palette.Shade);
        var card = ui.Card("ExitCard", panel, new Vector2(640f, 320f), Palette.Cream);
        ui.Text("ExitText", card, "Leave Hearthwick?", 48f, new Vector2(580f, 80f), new Vector2(0f, 70f), Palette.Wood);
        ui.Button("ExitYes", card, "Yes", new Vector2(-150f, -80f), color: Palette.Peach).OnClick(menu, nameof(MainMenu.ExitYes));
        ui.Button("ExitNo", card, "No", new Vector2(150f, -80f), color: Palette.Mint).OnClick(menu, nameof(MainMenu.ExitNo));
        panel.SetActive(false);
        return panel;
    }

    private static void BackButton(UiKit ui, SceneObject panel, MainMenu menu)
    {
        // Needs menu.entrancePanel to be set already. The pivot is moved to the top left so that
        // the offset (24, -24) places the button's own corner; around a centred pivot the 200-wide
        // button would start at 24 - 100 = -76, outside the panel.
        var back = ui.Button("BackButton", panel, "Back", new Vector2(24f, -24f), new Vector2(200f, 80f), Palette.Sky, Anchors.TopLeft);
        back.Rect!.Pivot = Anchors.TopLeft;
        back.OnClick(menu, nameof(MainMenu.EnablePanel), menu.entrancePanel);
    }
}
