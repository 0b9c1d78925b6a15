using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>One live particle, in world space; the renderer draws it as a billboard of its size and colour.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
}
