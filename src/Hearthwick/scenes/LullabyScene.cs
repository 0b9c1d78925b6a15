using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "Lullaby" (levels 3 and 9): notes slide along the track and the player presses the button of
/// each one's shape and colour to soothe the baby. Level 9 plays it in the nursery at night.
/// </summary>
public sealed class LullabyScene : SceneSetup
{
    /// <summary>Right answers that fill the bar; the next one wins.</summary>
    public const int MaxRigth = 8;

    /// <summary>Wrong answers allowed; the third loses.</summary>
    public const int MaxWrong = 2;

    /// <summary>Missed notes allowed; the third loses.</summary>
    public const int MaxMiss = 2;

    /// <summary>
    /// The first note's speed, layout units per second. Each note adds 14.5 on average (at most 39),
    /// so even the thirteenth note of a long game, at about 340 (at worst 630), stays in the
    /// 420-unit answer box for over half a second.
    /// </summary>
    public const float StartSpeed = 170f;

    /// <summary>The mobile's turn, degrees per frame: a slow 36 degrees a second at 60 frames a second.</summary>
    public const float CribRotationSpeed = 0.6f;

    /// <summary>The level played at night.</summary>
    public const int BedtimeLevel = 9;

    public override string Name => "Lullaby";

    public override void Build(Scene scene)
    {
        var level = scene.Game.Prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0);
        var evening = level == BedtimeLevel;
        new NurseryNotes(scene, new NotesGame(false, StartSpeed, MaxRigth, MaxWrong, MaxMiss, CribRotationSpeed, evening)).Build();
    }
}
