namespace Hearthwick.Platform;

/// <summary>A play that was asked for: which clip, on which object, and how it was meant to sound.</summary>
public readonly record struct AudioPlay(string Clip, string Source, bool OneShot, float Volume, bool Muted, double RealTime);
