using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>Every button a player can reach answers with its click, whatever it does next.</summary>
public class ButtonClickTests
{
    /// <summary>
    /// Scene, level played, preferences set before it opens ("Key=Value;…"), and the buttons that
    /// must be among those reached.
    /// </summary>
    public static TheoryData<string, int, string, string[]> Scenes => new()
    {
        { "Splash", 0, "", ["ConsentYes"] },
        { "MainMenu", 0, "TermsShown=1", ["PlayButton", "GarageButton", "OptionsButton", "PrivacyButton", "NextLevel", "PrevLevel", "StartLevel", "BackButton"] },
        { "GamePlayScene", 1, "", ["SkipDialogue"] },
        { "GamePlayEnd", 0, "Win=0", ["Retry", "Menu", "RateUs", "MoreGames"] },
        { "GamePlayEnd", 1, "Win=1;WinStreak=2;SelectedLevelIndex=1;maximumLevelIndex=10", ["LoveIt", "NotReally", "Later", "RateNow", "SendMail", "Close", "Next", "Replay", "Menu"] },
        { "HiddenToys", 0, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "KitchenSearch", 8, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "DogFeeding", 1, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "PhotoJigsaw", 2, "", ["Start", "Help", "Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "MusicalTutorial", 3, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "Lullaby", 3, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu", "Yellow"] },
        { "TidyUp", 4, "", ["Start", "Help", "Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "ToyRace", 5, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
        { "SchoolRun", 7, "", ["Mute", "Unmute", "Pause", "Resume", "Restart", "Menu"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_a_player_reaches_clicks(string scene, int level, string prefs, string[] mustReach)
    {
        GameDriver Open()
        {
            var opened = ChosenLevel.Driver().Choose(level, openThrough: 9);
            foreach (var pair in prefs.Split(';', StringSplitOptions.RemoveEmptyEntries))
                opened.Prefs.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            return opened.Start(scene).Wait(3.5f);
        }

        var driver = Open();
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var silent = new List<string>();
        // Each round presses the first button on screen not pressed yet, else one pressed before (a
        // pause button again, to reach its panel's others); a button that leaves the scene opens it
        // again, in a fresh game, so a choice made (a rating given, the sound switched off) is undone.
        for (var round = 0; round < 80; round++)
        {
            if (driver.SceneName != scene || driver.Game.Audio.MuteAll)
                driver = Open();
            driver.Ads.CloseInterstitial();
            var onScreen = OnScreen(driver);
            var button = onScreen.FirstOrDefault(b => !reached.Contains(PathOf(b.Owner))) ?? (onScreen.Count > 0 ? onScreen[round % onScreen.Count] : null);
            if (button is null)
                break;
            reached.Add(PathOf(button.Owner));
            var got = false;
            button.OnClick.Add(() => got = true);
            var since = driver.Game.Time.UnscaledSeconds;
            driver.Tap(button.Owner.Rect!.ScreenCenter);
            if (!got)
                continue;
            if (!driver.Game.Audio.Played.Any(p => p.Clip == "Click" && p.RealTime >= since && !p.Muted))
                silent.Add(PathOf(button.Owner));
            driver.Wait(0.4f);
        }

        Assert.True(silent.Count == 0, "No click from: " + string.Join(", ", silent));
        var names = reached.Select(p => p[(p.LastIndexOf('/') + 1)..]).ToHashSet(StringComparer.Ordinal);
        Assert.True(mustReach.All(names.Contains), "Not reached: " + string.Join(", ", mustReach.Where(n => !names.Contains(n))));
    }

    /// <summary>The active, usable buttons whose centre is inside the window, in build order.</summary>
    private static List<Button> OnScreen(GameDriver driver)
    {
        var found = new List<Button>();
        foreach (var element in driver.Scene.Objects)
        {
            if (element.GetComponent<Button>() is not { IsActiveAndEnabled: true, IsInteractable: true } button || element.Rect is null)
                continue;
            var centre = element.Rect.ScreenCenter;
            if (centre.X >= 0f && centre.Y >= 0f && centre.X <= driver.Game.Screen.Width && centre.Y <= driver.Game.Screen.Height)
                found.Add(button);
        }

        return found;
    }

    private static string PathOf(SceneObject element) =>
        element.Transform.Parent is { } parent ? PathOf(parent.Owner) + "/" + element.Name : element.Name;
}
