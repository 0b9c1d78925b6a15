using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The level browser of the main menu: sets up the lock keys, pages the level cards one at a time,
/// stores the chosen level and starts its scene when the level is unlocked.
/// </summary>
public sealed class LevelHandler : Component
{
    /// <summary>Coins given on the very first run of the menu.</summary>
    public int initialCoins;

    /// <summary>When set, every level is unlocked each time the menu starts.</summary>
    public bool unlockLevels;

    /// <summary>The level cards in level-index order; each has a child named "lock". At least one.</summary>
    public SceneObject[] spawnedLevel = [];

    private int levelIndex;
    private int numOfLevels;
    private int firstTime;

    protected override void OnStart()
    {
        // A pause left over from the scene before must not freeze the menu.
        Time.Scale = 1f;
        firstTime = Prefs.GetInt(ProgressKeys.FirstTime, 0);
        if (firstTime == 0)
        {
            Prefs.SetInt(ProgressKeys.PlayerCoins, initialCoins);
            Prefs.SetInt(ProgressKeys.FirstTime, 1);
        }

        levelIndex = 0;
        LockMark(spawnedLevel[0]).SetActive(false);
        numOfLevels = spawnedLevel.Length;
        Prefs.SetInt(ProgressKeys.MaximumLevelIndex, numOfLevels);
        Prefs.SetInt(ProgressKeys.LockLevel(0), 0);
        for (var i = 1; i < numOfLevels; i++)
        {
            // Levels added to the list since the last run start locked; known ones keep their state.
            var key = ProgressKeys.LockLevel(i);
            if (!Prefs.HasKey(key))
                Prefs.SetInt(key, 1);
        }

        if (unlockLevels && numOfLevels >= 2)
        {
            for (var i = 1; i < numOfLevels; i++)
                Prefs.SetInt(ProgressKeys.LockLevel(i), 0);
            Log($"unlockLevels is on: all {numOfLevels} levels are unlocked.");
        }
    }

    public void positiveLevelIndex()
    {
        levelIndex = levelIndex == numOfLevels - 1 ? 0 : levelIndex + 1;
        Log("level is " + levelIndex);
        SpawnLevel();
    }

    public void negativeLevelIndex()
    {
        levelIndex = levelIndex <= 0 ? numOfLevels - 1 : levelIndex - 1;
        Log("level is " + levelIndex);
        SpawnLevel();
    }

    /// <summary>Shows the card on show with its lock mark, and the select control usable only when unlocked.</summary>
    public void SpawnLevel()
    {
        for (var i = 0; i < numOfLevels; i++)
            spawnedLevel[i].SetActive(false);
        var card = spawnedLevel[levelIndex];
        card.SetActive(true);
        var locked = Prefs.GetInt(ProgressKeys.LockLevel(levelIndex), 1) == 1;
        LockMark(card).SetActive(locked);
        var select = Find("Select")!;
        select.GetComponent<Image>()!.Enabled = !locked;
        select.Transform.GetChild(0).Owner.SetActive(!locked);
    }

    public void SelectLevel() => Prefs.SetInt(ProgressKeys.SelectedLevelIndex, levelIndex);

    public void StartScene()
    {
        if (IsLocked())
        {
            Log("Level Locked");
            return;
        }

        Game.LoadScene(Prefs.GetString(ProgressKeys.SceneIndex, ""));
    }

    public void EnableMenu(SceneObject activeMenu)
    {
        if (IsLocked())
            return;
        FindObjectOfType<MainMenu>()!.EnablePanel(activeMenu);
    }

    // Starting and panel switching treat anything but 0 as locked; a missing key counts as locked.
    private bool IsLocked() => Prefs.GetInt(ProgressKeys.LockLevel(levelIndex), 1) != 0;

    private static SceneObject LockMark(SceneObject card) => card.Transform.Find("lock")!.Owner;
}
