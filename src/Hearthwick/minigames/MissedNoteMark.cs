using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Shows where a note slipped by unanswered: each miss the manager counts brings up the mark at the
/// end of the answer box for a moment, so the buzz has a reason a child can see.
/// </summary>
public sealed class MissedNoteMark : Component
{
    public MusicalManager manager = null!;

    /// <summary>The mark over the track; hidden until a miss.</summary>
    public SceneObject mark = null!;

    /// <summary>How long the mark shows, seconds of game time.</summary>
    public float showSeconds = 0.8f;

    private int seen;
    private float left;

    protected override void OnUpdate()
    {
        if (manager.Missed > seen)
        {
            seen = manager.Missed;
            left = showSeconds;
            mark.SetActive(true);
        }
        else if (left > 0f)
        {
            left -= Time.Delta;
            if (left <= 0f)
                mark.SetActive(false);
        }
    }
}
