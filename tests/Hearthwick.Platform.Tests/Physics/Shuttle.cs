using System.Numerics;

namespace Hearthwick.Platform.Tests.Physics;

/// <summary>Teleports its object back and forth between two points every few physics steps.</summary>
internal sealed class Shuttle : Component
{
    private int steps;

    public Vector3 A { get; set; }

    public Vector3 B { get; set; }

    protected override void OnPhysicsStep()
    {
        steps++;
        Transform.Position = steps / 5 % 2 == 0 ? A : B;
    }
}
