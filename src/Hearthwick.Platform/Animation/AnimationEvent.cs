namespace Hearthwick.Platform;

/// <summary>At a time of a clip, the named operation is sent to the animated object (as a message: no receiver is no error).</summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null);
