namespace Hearthwick;

/// <summary>
/// The name of every scene the game loads, in build order. Scene setups, gates, buttons and the
/// level table name scenes through these; nothing else spells a scene's name.
/// </summary>
public static class SceneNames
{
    /// <summary>Build index 0: the title art and the consent question.</summary>
    public const string Splash = "Splash";

    public const string MainMenu = "MainMenu";

    /// <summary>The house and garden with the level container, one story child a level.</summary>
    public const string GamePlayScene = "GamePlayScene";

    /// <summary>The end-of-level screen every game loads when it is decided.</summary>
    public const string GamePlayEnd = "GamePlayEnd";

    /// <summary>The only tutorial scene a level gate remembers having shown; it goes on to <see cref="Lullaby"/>.</summary>
    public const string MusicalTutorial = "MusicalTutorial";

    public const string HiddenToys = "HiddenToys";

    public const string DogFeeding = "DogFeeding";

    public const string PhotoJigsaw = "PhotoJigsaw";

    public const string Lullaby = "Lullaby";

    public const string TidyUp = "TidyUp";

    public const string ToyRace = "ToyRace";

    public const string SchoolRun = "SchoolRun";

    public const string KitchenSearch = "KitchenSearch";

    /// <summary>Goes straight on to <see cref="GamePlayScene"/>.</summary>
    public const string Loader = "Loader";

    /// <summary>Development only: every model and sprite of the content kit on show.</summary>
    public const string Showroom = "Showroom";

    /// <summary>
    /// The games: each has a "Pause" button and a pause panel whose "Menu" asks for an interstitial
    /// on its way to the main menu. A new game is added here once; the tests hold the scenes, the
    /// README's pause list and docs/ads.md to this list.
    /// </summary>
    public static readonly IReadOnlyList<string> Games = [HiddenToys, KitchenSearch, DogFeeding, PhotoJigsaw, MusicalTutorial, Lullaby, TidyUp, ToyRace, SchoolRun];

    /// <summary>The scenes with a "Pause" button and a pause panel, which pause themselves when the window loses focus: the story and the games.</summary>
    public static readonly IReadOnlyList<string> WithPausePanel = [GamePlayScene, .. Games];
}
