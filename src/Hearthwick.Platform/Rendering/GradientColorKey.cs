namespace Hearthwick.Platform;

/// <summary>A colour at a time in [0, 1] of a gradient (its alpha is ignored; alpha has its own keys).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
