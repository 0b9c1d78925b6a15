/*
 * Judges a move by its pair of states: New to Started is refused, and a second move to Destroyed
 * gives false.
 */
namespace Hearthwick.Platform;

/// <summary>The moves a component's life allows.</summary>
internal static class ComponentStates
{
    public static bool Allows(ComponentState from, ComponentState to) => (from, to) switch
    {
        (ComponentState.New, ComponentState.Created) => true,
        (ComponentState.Created, ComponentState.Started) => true,
        (not ComponentState.Destroyed, ComponentState.Destroyed) => true,
        _ => false,
    };
}
