using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "MainMenu": the vehicle package's menu (entrance, level choice, garage, options, loading and the
/// back key's exit question) around the level browser, and the privacy button.
/// </summary>
public sealed class MainMenuScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>Coins given on the first run of the menu.</summary>
    public const int InitialCoins = 500;

    private static readonly Color LockVeil = new(0.22f, 0.17f, 0.20f, 0.62f);
    private static readonly Color LockBadge = new(0.30f, 0.22f, 0.20f, 0.92f);

    // Over the 3D home the browsing panels are softly veiled so their cards and texts stay calm to read.
    private static readonly Color PanelVeil = new(0.99f, 0.95f, 0.88f, 0.45f);

    /// <summary>Where the butterflies flutter: over the lawn between the family and the camera.</summary>
    private static readonly Vector3 GardenButterflies = new(0f, 0f, 6.2f);

    public override string Name => SceneNames.MainMenu;

    public override void Build(Scene scene)
    {
        HomeBackdrop.Build(scene);
        Butterflies.Add(scene, null, GardenButterflies, new Vector2(3.2f, 1.2f), 5);
        var ui = new UiKit(scene);
        var menu = scene.Create("MainMenu").AddComponent<MainMenu>();
        menu.Owner.AddComponent<MenuFocus>();
        var browser = scene.Create("LevelBrowser").AddComponent<LevelHandler>();
        browser.initialCoins = InitialCoins;
        // Off for players; the settings file or HEARTHWICK_UNLOCK_LEVELS=1 opens every level for testing.
        browser.unlockLevels = scene.Game.Services.Settings.UnlockLevels;

        menu.entrancePanel = ui.Panel("EntrancePanel", null, Color.Clear);
        menu.entrancePanel.GetComponent<Image>()!.RaycastTarget = false;
        var loading = ui.Panel("LoadingPanel", null, Palette.Cream);
        ui.Text("LoadingText", loading, "Loading…", 60f, new Vector2(600f, 100f));
        loading.SetActive(false);
        menu.loadingPanel = loading;
        menu.levelPanel = LevelPanel(ui, menu, browser, levels);
        menu.vehiclePanel = GaragePanel(ui, menu);
        menu.optionsPanel = OptionsPanel(ui, menu);
        Entrance(ui, menu);

        menu.exitPanel = ExitPanel(ui, menu);

        var splash = scene.Create("Privacy").AddComponent<SplashManage>();
        splash.MainMenuName = SceneNames.MainMenu;
        splash.Background = scene.Create("SplashBackdrop");
        splash.TermsPanel = SplashScene.ConsentPanel(ui, splash, answerNeeded: false);
        splash.PrivacyButton = SplashScene.PrivacyButton(ui, menu.entrancePanel, splash.TermsPanel);

        AdGlue.BannerBar(scene, null);
    }

    private static void Entrance(UiKit ui, MainMenu menu)
    {
        var entrance = menu.entrancePanel!;
        var banner = ui.Card("TitleCard", entrance, new Vector2(760f, 170f), Palette.Veil, new Vector2(0f, 225f));
        ui.Text("Title", banner, "Hearthwick", 110f, new Vector2(720f, 150f), default, Palette.Wood);
        ui.Button("PlayButton", entrance, "Play", new Vector2(0f, 30f), new Vector2(340f, 110f), Palette.Mint)
            .OnClick(menu, nameof(MainMenu.EnablePanel), menu.levelPanel);
        ui.Button("GarageButton", entrance, "Garage", new Vector2(-170f, -120f), color: Palette.Sky)
            .OnClick(menu, nameof(MainMenu.EnablePanel), menu.vehiclePanel);
        ui.Button("OptionsButton", entrance, "Options", new Vector2(170f, -120f), color: Palette.Lavender)
            .OnClick(menu, nameof(MainMenu.EnablePanel), menu.optionsPanel);
    }

    private static SceneObject LevelPanel(UiKit ui, MainMenu menu, LevelHandler browser, IReadOnlyList<LevelRow> levels)
    {
        var panel = ui.Panel("LevelPanel", null, PanelVeil);
        ui.Text("LevelTitle", panel, "Choose a level", 56f, new Vector2(900f, 80f), new Vector2(0f, 295f), Palette.Wood);
        var cards = new SceneObject[levels.Count];
        for (var i = 0; i < cards.Length; i++)
            cards[i] = LevelCard(ui, panel, i, levels[i]);

        browser.spawnedLevel = cards;
        var select = ui.Card("Select", panel, new Vector2(420f, 56f), Palette.Mint, new Vector2(0f, -140f));
        ui.Text("SelectText", select, "Ready to play!", 30f, new Vector2(400f, 50f));
        ui.Button("PrevLevel", panel, "<", new Vector2(-400f, 60f), new Vector2(110f, 110f), Palette.Sky)
            .OnClick(browser, nameof(LevelHandler.negativeLevelIndex));
        ui.Button("NextLevel", panel, ">", new Vector2(400f, 60f), new Vector2(110f, 110f), Palette.Sky)
            .OnClick(browser, nameof(LevelHandler.positiveLevelIndex));

        // Select the card, choose the gameplay scene, show the loading panel, start: the lock decides the last two.
        var start = ui.Button("StartLevel", panel, "Play", new Vector2(0f, -228f), new Vector2(300f, 90f), Palette.Mint);
        var sceneChoice = start.AddComponent<MainMenuSceneButton>();
        sceneChoice.sceneName = SceneNames.GamePlayScene;
        start.OnClick(browser, nameof(LevelHandler.SelectLevel))
            .OnClick(sceneChoice, nameof(MainMenuSceneButton.OnClick))
            .OnClick(browser, nameof(LevelHandler.EnableMenu), menu.loadingPanel)
            .OnClick(browser, nameof(LevelHandler.StartScene));
        BackButton(ui, panel, menu);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// One level card: the level's picture on the left, its number, title and story on the right.
    /// The "lock" child dims the picture and puts the padlock and "Locked" on it, clear of the texts,
    /// and says along the card's foot which win opens it.
    /// </summary>
    private static SceneObject LevelCard(UiKit ui, SceneObject panel, int index, LevelRow level)
    {
        var card = ui.Card("LevelCard" + index, panel, new Vector2(640f, 330f), index % 2 == 0 ? Palette.Butter : Palette.Peach, new Vector2(0f, 60f));
        var frame = ui.Card("PictureFrame", card, new Vector2(236f, 236f), Palette.Cream, new Vector2(-180f, 10f));
        ui.Picture("Picture", frame, new Vector2(216f, 216f), default, level.Picture());
        ui.Text("Number", card, "Level " + (index + 1), 32f, new Vector2(360f, 46f), new Vector2(115f, 110f));
        ui.Text("CardTitle", card, level.Title, 50f, new Vector2(370f, 70f), new Vector2(115f, 58f), Palette.Wood);
        ui.Text("Story", card, level.Story, 27f, new Vector2(350f, 140f), new Vector2(115f, -55f));

        var lockMark = Stretched(ui, "lock", card);
        ui.Card("Dim", lockMark, new Vector2(236f, 236f), LockVeil, new Vector2(-180f, 10f));
        ui.Picture("Padlock", lockMark, new Vector2(120f, 120f), new Vector2(-180f, 30f), Icons.Lock);
        var badge = ui.Card("LockBadge", lockMark, new Vector2(170f, 50f), LockBadge, new Vector2(-180f, -70f));
        ui.Text("LockText", badge, "Locked", 34f, new Vector2(160f, 46f), default, Palette.Cream);
        if (index > 0)
            ui.Text("LockHint", lockMark, OpensWith(index), 25f, new Vector2(600f, 36f), new Vector2(0f, -140f), Palette.Ink).LabelOf().Bold = true;
        card.SetActive(index == 0);
        return card;
    }

    /// <summary>What a locked card says opens it: the win of the level before, by its title and its card's number.</summary>
    public static string OpensWith(int index) => $"Win “{LevelTable.Levels[index - 1].Title}” (Level {index}) to open it";

    /// <summary>An empty element filling its parent: a group that shows and hides its children together.</summary>
    private static SceneObject Stretched(UiKit ui, string name, SceneObject parent)
    {
        var group = ui.Scene.CreateInterface(name, parent);
        group.Rect!.Stretch();
        return group;
    }

    /// <summary>
    /// The garage: the chosen car turns on a stand in front of the home, with its name, its price
    /// or "Owned", the coins, arrows to the other cars and one button that buys or chooses it.
    /// </summary>
    private static SceneObject GaragePanel(UiKit ui, MainMenu menu)
    {
        var panel = ui.Panel("GaragePanel", null, Color.Clear);
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var titleCard = ui.Card("GarageTitleCard", panel, new Vector2(360f, 84f), Palette.Veil, new Vector2(0f, 290f));
        ui.Text("GarageTitle", titleCard, "Garage", 56f, new Vector2(340f, 80f), default, Palette.Wood);
        var coins = ui.Card("GarageCoinsCard", panel, new Vector2(200f, 70f), Palette.Cream, new Vector2(-24f, -24f), Anchors.TopRight);
        ui.Picture("CoinIcon", coins, new Vector2(48f, 48f), new Vector2(12f, 0f), Icons.Coin, anchor: Anchors.Left);
        var coinsText = ui.Text("GarageCoins", coins, "0", 34f, new Vector2(120f, 60f), new Vector2(-14f, 0f), Palette.Ink, Anchors.Right);
        coinsText.LabelOf().Bold = true;

        var info = ui.Card("CarCard", panel, new Vector2(330f, 140f), Palette.Veil, new Vector2(-420f, 40f));
        var name = ui.Text("CarName", info, "", 40f, new Vector2(310f, 56f), new Vector2(0f, 30f), Palette.Wood);
        var price = ui.Text("CarPrice", info, "", 32f, new Vector2(310f, 44f), new Vector2(0f, -24f));
        var status = ui.Text("GarageStatus", panel, "", 32f, new Vector2(700f, 48f), new Vector2(0f, 200f), Palette.Ink);

        var vehicles = Turntable(ui.Scene, out var stand);
        var garage = panel.AddComponent<VehicleMenu>();
        garage.list = vehicles;
        garage.turntable = stand;
        garage.nameText = name.LabelOf();
        garage.priceText = price.LabelOf();
        garage.coinsText = coinsText.LabelOf();
        garage.statusText = status.LabelOf();
        garage.refuseSound = Sound(ui.Scene, "RefuseSound", Sounds.Buzz);
        garage.buySound = Sound(ui.Scene, "BuySound", Sounds.Coin);
        ui.Button("PrevCar", panel, "<", new Vector2(-240f, -60f), new Vector2(100f, 100f), Palette.Sky).OnClick(garage, nameof(VehicleMenu.Previous));
        ui.Button("NextCar", panel, ">", new Vector2(240f, -60f), new Vector2(100f, 100f), Palette.Sky).OnClick(garage, nameof(VehicleMenu.Next));
        var act = ui.Button("BuyCar", panel, "Choose", new Vector2(0f, -225f), new Vector2(300f, 84f), Palette.Mint).OnClick(garage, nameof(VehicleMenu.Act));
        garage.actionText = act.LabelOf();
        BackButton(ui, panel, menu);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The stand in front of the home with the three cars on it, one shown at a time; the list the garage sells from.</summary>
    private static VehicleList Turntable(Scene scene, out SceneObject stand)
    {
        var plinth = scene.Create("CarPlinth").At(0f, 0.5f, 4.6f);
        plinth.Transform.LocalScale = new Vector3(2.8f, 1f, 2.8f);
        plinth.With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Shapes.Cylinder, new Material("CarPlinth", Palette.Cream)));
        var top = scene.Create("CarStand").At(0f, 1f, 4.6f);
        top.Transform.LocalScale = new Vector3(1.5f);
        stand = top;
        var list = scene.Create("VehicleList").AddComponent<VehicleList>();
        list.vehicles = [.. ToyCars.All.Select((car, i) => new VehicleEntry
        {
            name = car.Name,
            template = ToyCars.Look(scene, top, i, "Car" + i),
            price = car.Price,
            unlocked = i == 0,
        })];
        stand.SetActive(false);
        plinth.Transform.SetParent(stand.Transform, worldPositionStays: true);
        return list;
    }

    private static AudioSource Sound(Scene scene, string name, AudioClip clip)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static SceneObject OptionsPanel(UiKit ui, MainMenu menu)
    {
        var panel = ui.Panel("OptionsPanel", null, PanelVeil);
        ui.Text("OptionsTitle", panel, "Options", 56f, new Vector2(900f, 80f), new Vector2(0f, 290f), Palette.Wood);
        BackButton(ui, panel, menu);
        Hearthwick.OptionsPanel.Build(ui, panel);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject ExitPanel(UiKit ui, MainMenu menu)
    {
        var panel = ui.Panel("ExitPanel", null, Palette.Shade);
        var card = ui.Card("ExitCard", panel, new Vector2(640f, 320f), Palette.Cream);
        ui.Text("ExitText", card, "Leave Hearthwick?", 48f, new Vector2(580f, 80f), new Vector2(0f, 70f), Palette.Wood);
        ui.Button("ExitYes", card, "Yes", new Vector2(-150f, -80f), color: Palette.Peach).OnClick(menu, nameof(MainMenu.ExitYes));
        var no = ui.Button("ExitNo", card, "No", new Vector2(150f, -80f), color: Palette.Mint).OnClick(menu, nameof(MainMenu.ExitNo));
        // The back key that opened the question closes it again.
        panel.Modal(no, stopsTime: false).SetActive(false);
        return panel;
    }

    /// <summary>"Back" to the entrance in the panel's corner; the back key presses it too, so only the entrance asks to leave.</summary>
    private static void BackButton(UiKit ui, SceneObject panel, MainMenu menu)
    {
        var back = ui.Button("BackButton", panel, "Back", new Vector2(24f, -24f), new Vector2(200f, 80f), Palette.Sky, Anchors.TopLeft);
        back.Rect!.Pivot = Anchors.TopLeft;
        back.OnClick(menu, nameof(MainMenu.EnablePanel), menu.entrancePanel);
        panel.Modal(back, stopsTime: false);
    }
}
