namespace Hearthwick;

/// <summary>
/// The preference-store keys of the game: everything it remembers from one run to the next.
/// Components read and write the store directly with these; nothing caches them.
/// </summary>
public static class ProgressKeys
{
    /// <summary>Level index being played or last chosen (default 0).</summary>
    public const string SelectedLevelIndex = "SelectedLevelIndex";

    /// <summary>Prefix of a level's lock key: 1 locked, 0 unlocked (the menu reads a missing key as locked).</summary>
    public const string LockLevelPrefix = "lockLevel";

    /// <summary>The level count (not the largest index), written by the menu each time it starts.</summary>
    public const string MaximumLevelIndex = "maximumLevelIndex";

    /// <summary>Text: the scene to load for the chosen level.</summary>
    public const string SceneIndex = "SceneIndex";

    /// <summary>Outcome of the last finished level: 1 won, 0 lost.</summary>
    public const string Win = "Win";

    /// <summary>Wins recorded since installation; never lowered.</summary>
    public const string WinStreak = "WinStreak";

    /// <summary>1 once the player has followed the store-rating link.</summary>
    public const string IsRated = "isRated";

    /// <summary>1 once the level menu has done its first-run set-up.</summary>
    public const string FirstTime = "firstTime";

    public const string PlayerCoins = "PlayerCoins";

    /// <summary>1 once the consent question has been answered, either way.</summary>
    public const string TermsShown = "TermsShown";

    /// <summary>The consent answer: 1 agreed, 0 declined.</summary>
    public const string UserConsent = "userConsent";

    /// <summary>Non-zero while the musical-notes tutorial has not been shown through a gate (default 1).</summary>
    public const string ShowMusicalTutorial = "showMusicalTutorial";

    public const string SelectedVehicleIndex = "SelectedVehicleIndex";

    public const string TotalPlays = "TotalPlays";

    /// <summary>The lock key of a level: "lockLevel" and the index in decimal, no sign or padding.</summary>
    public static string LockLevel(int levelIndex) => LockLevelPrefix + levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
