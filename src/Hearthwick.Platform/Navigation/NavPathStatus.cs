namespace Hearthwick.Platform;

public enum NavPathStatus
{
    /// <summary>No path: a point is off the grid, or the goal cannot be reached.</summary>
    Invalid,

    /// <summary>The corners lead from the start to the goal.</summary>
    Complete,
}
