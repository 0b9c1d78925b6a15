using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>One development line in world space; it shows until its game time runs out (at least one frame).</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double Until, long Frame, bool DepthTested);
