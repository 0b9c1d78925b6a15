using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Turns a coin slowly about the upright, so it catches the eye from down the road.</summary>
public sealed class CoinSpin : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 120f;

    protected override void OnUpdate() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.Delta * (MathF.PI / 180f)) * Transform.Rotation;
}
