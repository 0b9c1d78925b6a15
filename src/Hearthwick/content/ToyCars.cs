using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The three toy cars of the garage, with their prices, and how each is built: a ride-on toy car
/// about 1.3 m long, a handful of parts on shared meshes. A driving car carries the physics body,
/// the controls, the battery and the "forwardTrigger" that collects coins and passes gates.
/// </summary>
public static class ToyCars
{
    public sealed record ToyCar(string Name, int Price, Color Body, Color Trim);

    public static readonly IReadOnlyList<ToyCar> All =
    [
        new("Red Racer", 0, ContentColors.ToyRed, ContentColors.Sunny),
        new("Blue Buggy", 300, ContentColors.ToyBlue, ContentColors.White),
        new("Green Jeep", 600, ContentColors.ToyGreen, ContentColors.Walnut),
    ];

    /// <summary>Box of the car's body for the physics, metres.</summary>
    public static readonly Vector3 BodySize = new(0.84f, 0.5f, 1.34f);

    private static Mesh Wheel => ContentCache.Get("mesh:ToyWheel", () => MeshBuilder.Cylinder(0.5f, 1f, 10));

    /// <summary>The car's look alone, facing +z, resting on the ground: what the garage turns on its stand.</summary>
    public static SceneObject Look(Scene scene, SceneObject? parent, int index, string name = "Look")
    {
        var car = All[index];
        var root = Root(scene, parent, name);
        Part(root, "Body", Shapes.Block, car.Body, V(0f, 0.3f, 0f), V(0.8f, 0.32f, 1.3f));
        Part(root, "Cabin", Shapes.Block, car.Body, V(0f, 0.56f, -0.14f), V(0.66f, 0.26f, 0.6f));
        Part(root, "Windscreen", Shapes.Cube, ContentColors.Glass, V(0f, 0.57f, 0.17f), V(0.58f, 0.2f, 0.02f), V(-15f, 0f, 0f));
        Part(root, "Stripe", Shapes.Cube, car.Trim, V(0f, 0.47f, 0.36f), V(0.22f, 0.02f, 0.56f));
        Part(root, "Bumper", Shapes.Cube, car.Trim, V(0f, 0.22f, 0.66f), V(0.7f, 0.1f, 0.06f));
        foreach (var (wheel, x, z) in new[] { ("WheelFL", -0.42f, 0.4f), ("WheelFR", 0.42f, 0.4f), ("WheelBL", -0.42f, -0.4f), ("WheelBR", 0.42f, -0.4f) })
            Part(root, wheel, Wheel, ContentColors.Ink, V(x, 0.17f, z), V(0.34f, 0.12f, 0.34f), V(0f, 0f, 90f));
        return root;
    }

    /// <summary>
    /// A car ready to drive, as the vehicle list's template: the root "PlayerCar" tagged "player"
    /// with its body, controls, battery and the pedestrians' reaction, and the "forwardTrigger"
    /// child tagged "Player" across its nose. Built inactive.
    /// </summary>
    public static SceneObject Template(Scene scene, int index, float batteryDrainPerSecond)
    {
        var root = scene.Create("PlayerCar").Tagged("player");
        root.SetActive(false);
        Look(scene, root, index);
        root.With<Rigidbody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 1f;
            b.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        });
        root.With<BoxCollider>(c => (c.Center, c.Size) = (new Vector3(0f, 0.3f, 0f), BodySize));
        root.With<ToyCarController>();
        root.With<VehicleHandler>(h => h.drainPerSecond = batteryDrainPerSecond);
        root.With<PopulationCollision>();
        scene.Create("forwardTrigger", root).Tagged("Player").At(0f, 0.35f, 0.5f)
            .With<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(0.9f, 0.7f, 0.6f)));
        return root;
    }
}
