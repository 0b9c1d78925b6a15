using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The level container of the gameplay scene: child N is the content of level index N. When the
/// scene starts it shows the chosen level's content and reports the level's start.
/// </summary>
public sealed class LevelManager : Component
{
    private int currentLevel;

    protected override void OnStart()
    {
        var ads = Game.Services.Ads;
        if (ads is not null)
            ads.ShowBanner(0);
        currentLevel = Prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0);
        if (currentLevel < 0 || currentLevel >= Transform.ChildCount)
        {
            // A stored index from an older, longer level list (or a hand-edited store) must not stop the game.
            // Level 0 is then the level being played, so its win unlocks level 1 and the end screen follows it.
            Log($"Level {currentLevel} has no content here; showing level 0.");
            currentLevel = 0;
            Prefs.SetInt(ProgressKeys.SelectedLevelIndex, currentLevel);
        }

        Transform.GetChild(currentLevel).Owner.SetActive(true);
        Game.Services.Analytics.ProgressionEvent(ProgressionStatus.Start, currentLevel.ToString(CultureInfo.InvariantCulture));
    }
}
