using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Shows the end screen's backdrop that fits the result: the family cheering after a win, the
/// quiet room after a loss. Reads the same win key the end screen does.
/// </summary>
public sealed class OutcomeBackdrop : Component
{
    /// <summary>The family cheering in the living room; shown after a win.</summary>
    public SceneObject? cheer;

    /// <summary>The living room in the evening with Biscuit; shown after a loss.</summary>
    public SceneObject? calm;

    protected override void OnStart()
    {
        var won = Prefs.GetInt(ProgressKeys.Win, 0) == 1;
        cheer!.SetActive(won);
        calm!.SetActive(!won);
        if (!won)
            return;
        foreach (var dancer in cheer.GetComponentsInChildren<Animator>())
            dancer.SetBool("playAnim", true);
    }
}
