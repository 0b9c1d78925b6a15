namespace Hearthwick.Platform;

/// <summary>Where a component is in its life. It only moves forward: new, created, started; destroyed from any of them.</summary>
internal enum ComponentState
{
    /// <summary>Attached, its object not yet active in a running scene.</summary>
    New,

    /// <summary>Its creation step has run; its start step waits for its first enabled frame.</summary>
    Created,

    /// <summary>Its start step has run; it takes per-frame, physics and interface steps while enabled.</summary>
    Started,

    /// <summary>Its destroy step has run (or it never got its creation step); nothing runs it again.</summary>
    Destroyed,
}
