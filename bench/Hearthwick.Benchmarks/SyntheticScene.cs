using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// A scene of many small moving objects, the load a busy level puts on the runtime: per-frame
/// components that spin and bob, a few falling bodies and a few trigger volumes.
/// </summary>
internal static class SyntheticScene
{
    public const int ObjectCount = 500;

    public static Game Start()
    {
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Synthetic", Build)] });
        game.Start();
        game.RunFrames(120);
        return game;
    }

    private static void Build(Scene scene)
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var parent = scene.Create($"Spinner{i}").At(i % 25, 0, i / 25);
            parent.With<Spinner>(s => s.DegreesPerSecond = 30 + i % 90);
            if (i % 5 == 0)
                scene.Create("Child", parent).At(0, 1, 0).With<Bobber>();
        }

        SyntheticPhysics.Add(scene);
    }

    internal sealed class Spinner : Component
    {
        public float DegreesPerSecond;

        protected override void OnUpdate() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.Delta, 0));
    }

    internal sealed class Bobber : Component
    {
        private float phase;

        protected override void OnUpdate()
        {
            phase += Time.Delta;
            Transform.LocalPosition = new Vector3(0, 1 + MathF.Sin(phase) * 0.2f, 0);
        }
    }
}
