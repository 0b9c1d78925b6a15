using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The story's controls card, shown when the first walk of a run begins and put away after
/// <see cref="ShowSeconds"/>: a player new to the game learns to walk there, and later walks are
/// not covered by it. A talk that begins on the walk (the father by his roses) puts it away too:
/// the card would cover the talk's bubble and its Skip.
/// </summary>
public sealed class FirstVisitControls : Component
{
    /// <summary>Seconds the card stays up.</summary>
    public const float ShowSeconds = 12f;

    private static readonly ClassSlot<bool> ShownThisRun = new(false);

    /// <summary>The controls card; inactive until shown.</summary>
    public SceneObject card = null!;

    /// <summary>The story's talk; the card goes when it comes up.</summary>
    public SceneObject? talk;

    /// <summary>Shows the card, the first time of the run only.</summary>
    public void Show()
    {
        if (ShownThisRun.Value)
            return;
        ShownThisRun.Value = true;
        card.SetActive(true);
        Invoke(nameof(Hide), ShowSeconds);
    }

    public void Hide() => card.SetActive(false);

    // The pause panel shows the same controls; the card goes rather than lie under it.
    protected override void OnUpdate()
    {
        if (card.ActiveSelf && (Time.Scale == 0f || talk?.ActiveInHierarchy == true))
            Hide();
    }
}
