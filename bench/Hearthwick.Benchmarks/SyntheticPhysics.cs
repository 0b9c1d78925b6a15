using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// The bodies and trigger volumes of the synthetic scene: balls bouncing on a floor, and kinematic
/// carts that shuttle through trigger gates, so contacts begin and end all the time.
/// </summary>
internal static class SyntheticPhysics
{
    public const int Balls = 6;
    public const int Gates = 4;

    public static void Add(Scene scene)
    {
        scene.Create("Floor").At(0, -0.5f, 0).With<BoxCollider>(b => b.Size = new Vector3(100, 1, 100));
        for (var i = 0; i < Balls; i++)
        {
            scene.Create($"Ball{i}").At(i * 2f, 3f + i, -5f)
                .With<SphereCollider>(s => s.Radius = 0.4f)
                .With<Rigidbody>();
        }

        for (var i = 0; i < Gates; i++)
        {
            scene.Create($"Gate{i}").At(i * 5f, 1f, -10f).With<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(1, 2, 1);
            });
            scene.Create($"Cart{i}").At(i * 5f, 1f, -10f)
                .With<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.5f))
                .With<Rigidbody>(r => r.IsKinematic = true)
                .With<Shuttle>(s => s.Phase = i);
        }
    }

    /// <summary>Moves a kinematic cart back and forth through its gate by setting its position.</summary>
    internal sealed class Shuttle : Component
    {
        public float Phase;
        private Vector3 home;

        protected override void OnStart() => home = Transform.Position;

        protected override void OnUpdate()
        {
            Phase += Time.Delta;
            Transform.Position = home + new Vector3(MathF.Sin(Phase * 3f) * 2f, 0, 0);
        }

        protected override void OnTriggerEnter(Collider other) => Phase += 0f;
    }
}
