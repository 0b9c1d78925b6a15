using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "MusicalTutorial": the lullaby's first visit shows the four colours in order, an arrow over the
/// button to press. It cannot decide the level: its four right answers never reach the win and no
/// number of wrong or missed notes loses; after the fourth right answer "Lullaby" loads.
/// </summary>
public sealed class MusicalTutorialScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>The tutorial's one steady note speed, layout units per second.</summary>
    public const float Speed = 150f;

    /// <summary>Above the tutorial's four right answers, so they never win.</summary>
    public const int MaxRigth = 8;

    /// <summary>Limits no newcomer reaches, so the tutorial never loses.</summary>
    public const int NeverLoses = 99;

    public override string Name => SceneNames.MusicalTutorial;

    public override void Build(Scene scene) =>
        new NurseryNotes(scene, new NotesGame(true, Speed, MaxRigth, NeverLoses, NeverLoses, LullabyScene.CribRotationSpeed, levels.Playing(scene)?.Evening ?? false)).Build();
}
