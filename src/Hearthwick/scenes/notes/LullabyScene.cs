using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "Lullaby" (levels 3 and 9): notes slide along the track and the player presses the button of
/// each one's shape and colour to soothe the baby. The limits and the look (level 9 at night) are
/// those of the level being played, from its row of the level table.
/// </summary>
public sealed class LullabyScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>
    /// The first note's speed, layout units per second. Each note adds 14.5 on average (at most 39),
    /// so even the thirteenth note of a long game, at about 340 (at worst 630), stays in the
    /// 420-unit answer box for over half a second.
    /// </summary>
    public const float StartSpeed = 170f;

    /// <summary>The mobile's turn, degrees per frame: a slow 36 degrees a second at 60 frames a second.</summary>
    public const float CribRotationSpeed = 0.6f;

    public override string Name => SceneNames.Lullaby;

    public override void Build(Scene scene)
    {
        var level = levels.Playing(scene)!;
        // The manager's limits are the counts it lets pass; the row's are the counts that decide, the
        // last of them winning or losing.
        var game = new NotesGame(false, StartSpeed, level.RightToWin - 1, level.WrongToLose - 1, level.MissedToLose - 1, CribRotationSpeed, level.Evening);
        new NurseryNotes(scene, game).Build();
    }
}
