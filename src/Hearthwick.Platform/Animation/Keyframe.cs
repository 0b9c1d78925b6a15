namespace Hearthwick.Platform;

/// <summary>A value at a time (seconds) on a <see cref="Curve"/>.</summary>
public readonly record struct Keyframe(float Time, float Value);
