using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Keeps its object upright while its parent spins about z (a toy hanging from a turning mobile).</summary>
public sealed class CompensateRotation : Component
{
    private Transform? t;

    protected override void OnStart() => t = Transform.Parent;

    protected override void OnUpdate()
    {
        if (t is not null)
            Transform.LocalEulerAngles = new Vector3(0f, 0f, -t.LocalEulerAngles.Z);
    }
}
