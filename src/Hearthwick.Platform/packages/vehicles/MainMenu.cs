namespace Hearthwick.Platform;

/// <summary>
/// The vehicle package's main menu: its panels, the scene choice, the panel switch, its banner
/// requests and the back key's exit confirmation. One per main-menu scene.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>Banner placement of the menu.</summary>
    public const int BannerPlacement = 0;

    /// <summary>Placement of the interstitial and banner shown with the exit confirmation.</summary>
    public const int ExitPlacement = 6;

    private static readonly ClassSlot<MainMenu?> Shared = new();

    // The package's graphics, game-type, stage-list and get-coins panels are left out: the game
    // sets its quality itself, has one way to play, chooses its levels on the level panel and sells
    // no coins.
    public SceneObject? entrancePanel;
    public SceneObject? optionsPanel;
    public SceneObject? vehiclePanel;
    public SceneObject? levelPanel;
    public SceneObject? loadingPanel;

    /// <summary>The "really leave?" question opened and closed by the back key.</summary>
    public SceneObject? exitPanel;

    /// <summary>The menu of the loaded main-menu scene.</summary>
    public static MainMenu? Instance => Shared.Value is { IsDestroyed: false } menu ? menu : null;

    protected override void OnCreate() => Shared.Value = this;

    protected override void OnStart()
    {
        Game.Services.Ads.ShowBanner(BannerPlacement);
        // The package asks again once it knows the client is there; a repeat leaves one banner.
        if (Game.Services.Ads is { } ads)
            ads.ShowBanner(BannerPlacement);
    }

    protected override void OnUpdate()
    {
        if (exitPanel is null || !Input.GetKeyDown(Key.Escape))
            return;
        if (exitPanel.ActiveSelf)
        {
            exitPanel.SetActive(false);
            return;
        }

        exitPanel.SetActive(true);
        var ads = Game.Services.Ads;
        ads.ShowInterstitial(ExitPlacement);
        ads.HideBanner();
        ads.ShowBanner(ExitPlacement);
    }

    protected override void OnDestroy()
    {
        if (Shared.Value == this)
            Shared.Value = null;
    }

    /// <summary>Stores the scene the chosen level is played in.</summary>
    public void ChooseScene(string sceneName) => Prefs.SetString("SceneIndex", sceneName);

    /// <summary>Hides every panel of the menu, then shows the given one.</summary>
    public void EnablePanel(SceneObject panel)
    {
        foreach (var each in Panels())
            each?.SetActive(false);
        panel.SetActive(true);
    }

    public void HideBannerAndShowBannerAD(int index)
    {
        Game.Services.Ads.HideBanner();
        Game.Services.Ads.ShowBanner(index);
    }

    /// <summary>Stores the car to drive; a car the player does not own is not chosen.</summary>
    public void SelectVehicle(int vehicleIndex)
    {
        if (VehicleList.Instance is { } list && !list.IsOwned(vehicleIndex))
            return;
        Prefs.SetInt(VehicleList.SelectedKey, vehicleIndex);
    }

    /// <summary>The exit confirmation's Yes: the game ends.</summary>
    public void ExitYes()
    {
        Game.Log.Write("Exit");
        Game.Quit();
    }

    public void ExitNo() => exitPanel?.SetActive(false);

    private SceneObject?[] Panels() =>
        [entrancePanel, optionsPanel, vehiclePanel, levelPanel, loadingPanel];
}
