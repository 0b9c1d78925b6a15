namespace Hearthwick.Platform;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another, taken in
/// the first frame its conditions all hold and, with an exit time, once the state has played that
/// fraction of its clip. Transitions are instant.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, float? ExitTime, AnimatorCondition[] Conditions)
{
    /// <summary>An any-state transition may restart the state it leads to (off: it waits until another state is current).</summary>
    public bool CanTransitionToSelf { get; init; }
}
