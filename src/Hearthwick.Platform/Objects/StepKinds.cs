/*
 * Works out by reflection which of Component's virtual steps a type overrides and caches the
 * answer per type as combined flags. A type overriding OnUpdate and OnStart gives 1 | 16 = 17.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hearthwick.Platform;

/// <summary>Which optional steps a component type overrides; the scene lists a component only for those.</summary>
[Flags]
internal enum StepKinds
{
    None = 0,
    Update = 1,
    Physics = 2,
    Triggers = 4,
    Interface = 8,
    Start = 16,
}

internal static class StepKindsOf
{
    private static readonly ConcurrentDictionary<Type, StepKinds> Cache = new();

    public static StepKinds Type(Type type) => Cache.GetOrAdd(type, Inspect);

    private static StepKinds Inspect(Type type)
    {
        var kinds = StepKinds.None;
        if (Overrides(type, "OnUpdate"))
            kinds |= StepKinds.Update;
        if (Overrides(type, "OnPhysicsStep"))
            kinds |= StepKinds.Physics;
        // Overriding any one of the three trigger steps is enough for the flag.
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
            kinds |= StepKinds.Triggers;
        if (Overrides(type, "OnInterface"))
            kinds |= StepKinds.Interface;
        if (Overrides(type, "OnStart"))
            kinds |= StepKinds.Start;
        return kinds;
    }

    private static bool Overrides(Type type, string step)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        foreach (var method in type.GetMethods(flags))
        {
            // The base definition must lie in Component, which rules out an unrelated method that
            // merely shares the name. The method found must be declared below Component, which
            // rules out the inherited default; an override in an intermediate base class counts.
            if (method.Name == step && method.GetBaseDefinition().DeclaringType == typeof(Component)
                && method.DeclaringType != typeof(Component))
                return true;
        }

        return false;
    }
}
