using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The back garden where Biscuit is fed: his kennel, the food launcher in its three parts (a stand,
/// the swinging hub and the barrel) and the dog biscuit it throws.
/// </summary>
public static class BackGarden
{
    /// <summary>Height of the launcher's hub above the lawn, metres.</summary>
    public const float HubHeight = 0.7f;

    /// <summary>From the hub to the barrel's mouth, metres.</summary>
    public const float BarrelLength = 0.6f;

    /// <summary>A wooden kennel with a red roof and a round door, facing +z, its floor on the origin.</summary>
    public static SceneObject Kennel(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Kennel");
        Part(root, "Walls", Shapes.Block, ContentColors.Oak, V(0f, 0.45f, 0f), V(1.2f, 0.9f, 1.1f));
        Part(root, "LeftRoof", Shapes.Block, ContentColors.Roof, V(-0.34f, 1.08f, 0f), V(0.8f, 0.08f, 1.25f), V(0f, 0f, 38f));
        Part(root, "RightRoof", Shapes.Block, ContentColors.Roof, V(0.34f, 1.08f, 0f), V(0.8f, 0.08f, 1.25f), V(0f, 0f, -38f));
        Part(root, "Door", Shapes.Cylinder, ContentColors.Walnut, V(0f, 0.38f, 0.55f), V(0.5f, 0.02f, 0.62f), V(90f, 0f, 0f));
        Part(root, "NamePlate", Shapes.Block, ContentColors.Cream, V(0f, 0.8f, 0.56f), V(0.42f, 0.12f, 0.02f));
        return root;
    }

    /// <summary>A bed of earth along z with round flowers in it, centred on the origin.</summary>
    public static SceneObject FlowerBed(Scene scene, SceneObject? parent, float length)
    {
        var root = Root(scene, parent, "FlowerBed");
        Part(root, "Earth", Shapes.Block, ContentColors.Bark, V(0f, 0.04f, 0f), V(0.7f, 0.1f, length));
        Color[] petals = [ContentColors.Coral, ContentColors.Sunny, ContentColors.Lilac, ContentColors.White];
        var flowers = Math.Max(1, (int)(length / 0.6f));
        for (var i = 0; i < flowers; i++)
        {
            var z = -length * 0.5f + (i + 0.5f) * length / flowers;
            var x = i % 2 == 0 ? -0.12f : 0.14f;
            Part(root, $"Leaves{i}", Shapes.Ball, ContentColors.Leaf, V(x, 0.18f, z), V(0.34f, 0.28f, 0.34f));
            Part(root, $"Flower{i}", Shapes.Ball, petals[i % petals.Length], V(x, 0.36f, z), V(0.22f, 0.2f, 0.22f));
        }

        return root;
    }

    /// <summary>The launcher's stand: a round foot and a post up to the hub. Turns with the launcher's heading only.</summary>
    public static void Stand(SceneObject stand)
    {
        Part(stand, "Foot", Shapes.Cylinder, ContentColors.Walnut, V(0f, 0.04f, 0f), V(0.8f, 0.1f, 0.8f));
        Part(stand, "Post", Shapes.Cylinder, ContentColors.Oak, V(0f, HubHeight * 0.5f, 0f), V(0.16f, HubHeight, 0.16f));
        Part(stand, "Fork", Shapes.Block, ContentColors.Oak, V(0f, HubHeight - 0.02f, 0f), V(0.2f, 0.14f, 0.5f));
    }

    /// <summary>The hub that swings: a red ball on a short axle along its z axis.</summary>
    public static void Hub(SceneObject hub)
    {
        Part(hub, "Ball", Shapes.Ball, ContentColors.ToyRed, V(0f, 0f, 0f), V(0.34f, 0.34f, 0.34f));
        Part(hub, "Axle", Shapes.Cylinder, ContentColors.Steel, V(0f, 0f, 0f), V(0.08f, 0.5f, 0.08f), V(90f, 0f, 0f));
    }

    /// <summary>The barrel, seen from its mouth at the origin back along -z: a blue tube with a yellow rim.</summary>
    public static void Barrel(SceneObject barrel)
    {
        Part(barrel, "Tube", Shapes.Cylinder, ContentColors.ToyBlue, V(0f, 0f, -BarrelLength * 0.5f), V(0.24f, BarrelLength, 0.24f), V(90f, 0f, 0f));
        Part(barrel, "Rim", Shapes.Ring, ContentColors.ToyYellow, V(0f, 0f, -0.02f), V(0.34f, 0.4f, 0.34f), V(90f, 0f, 0f));
    }

    /// <summary>
    /// Biscuit's patch: a round of freshly mown lawn, lighter than the grass round it, with a darker
    /// edge, centred on the origin and lying flat on the lawn, so a player sees where a biscuit is his.
    /// </summary>
    public static SceneObject Patch(Scene scene, SceneObject? parent, float radius)
    {
        var root = Root(scene, parent, "Patch");
        Part(root, "Edge", Shapes.Cylinder, ContentColors.Leaf, V(0f, 0.004f, 0f), V((radius * 2f) + 0.24f, 0.008f, (radius * 2f) + 0.24f));
        Part(root, "Mown", Shapes.Cylinder, Color.Lerp(ContentColors.Grass, ContentColors.Cream, 0.22f), V(0f, 0.008f, 0f), V(radius * 2f, 0.008f, radius * 2f));
        return root;
    }

    /// <summary>A bone-shaped dog biscuit, about 26 cm end to end, lying along z, centred on the origin.</summary>
    public static SceneObject DogBiscuit(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "DogBiscuit");
        var bake = ContentColors.Biscuit;
        Part(root, "Shank", Shapes.Block, bake, V(0f, 0f, 0f), V(0.1f, 0.08f, 0.22f));
        foreach (var (name, x, z) in new[] { ("KnobA", -0.045f, 0.1f), ("KnobB", 0.045f, 0.1f), ("KnobC", -0.045f, -0.1f), ("KnobD", 0.045f, -0.1f) })
            Part(root, name, Shapes.Ball, bake, V(x, 0f, z), V(0.11f, 0.1f, 0.11f));
        return root;
    }
}
