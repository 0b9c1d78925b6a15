/*
 * Builds the garden out of coloured primitive shapes. Each method makes a named root, hangs its
 * parts under it at local offsets and returns the root, so that the caller can place the whole
 * thing with At. Yard composes the lawn, path, trees and fence this way, while BusStop is separate
 * and has to be added by the caller. Heights are measured from the ground at y = 0, and the back
 * of the yard is towards -z.
 */
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>Outside the house: grass, a stone path, round trees, a picket fence and the bus stop.</summary>
public static class Garden
{
    /// <summary>A lawn of width by depth metres with a path up its middle, trees and a fence at the back.</summary>
    public static SceneObject Yard(Scene scene, SceneObject? parent = null, float width = 20f, float depth = 14f)
    {
        var root = Root(scene, parent, "Garden");
        Lawn(scene, root, width, depth);
        Path(scene, root, depth).At(0f, 0f, 0f);
        // Tree positions are fractions of the lawn, so they spread with it, but the trees keep
        // their size. At 20 by 14 they stand at (-6, -2.8), (6.4, 2.1) and (-7.6, 4.2), clear of
        // the path along x = 0.
        Tree(scene, root).At(-width * 0.3f, 0f, -depth * 0.2f);
        Tree(scene, root).At(width * 0.32f, 0f, depth * 0.15f);
        Tree(scene, root).At(-width * 0.38f, 0f, depth * 0.3f);
        Fence(scene, root, width).At(0f, 0f, -depth * 0.5f);
        return root;
    }

    public static SceneObject Lawn(Scene scene, SceneObject? parent, float width, float depth)
    {
        var root = Root(scene, parent, "Lawn");
        Part(root, "Grass", Shapes.Plane, ContentColors.Grass, V(0f, 0f, 0f), V(width, 1f, depth));
        for (var i = 0; i < 6; i++)
        {
            // Two rows of three: 0 to 2 at the back, 3 to 5 in front. The fixed shift keeps the
            // middle flowers off the path: at width 20 the back row lands at x = -4.3, 1.3, 6.9
            // and the front at -6.5, -0.9, 4.7. Because the shift does not scale, the lawn must be
            // about 6 wide or more to hold the outermost flower.
            var x = (i % 3 - 1) * width * 0.28f + (i < 3 ? 1.3f : -0.9f);
            var z = (i < 3 ? -1f : 1f) * depth * 0.22f;
            Part(root, $"Flower{i}", Shapes.Ball, i % 2 == 0 ? ContentColors.Coral : ContentColors.Sunny, V(x, 0.08f, z), V(0.14f, 0.1f, 0.14f));
        }

        return root;
    }

    /// <summary>Round stepping stones leading along z, centred on the origin.</summary>
    public static SceneObject Path(Scene scene, SceneObject? parent, float length)
    {
        var root = Root(scene, parent, "Path");
        // At least one stone, so the division below never meets zero. A length of 14 gives 17
        // stones.
        var stones = Math.Max(1, (int)(length / 0.8f));
        for (var i = 0; i < stones; i++)
        {
            // The middle of the stone's equal share of the length: for 14, the first is at about
            // -6.59 and the last at 6.59.
            var z = -length * 0.5f + (i + 0.5f) * length / stones;
            Part(root, $"Stone{i}", Shapes.Cylinder, ContentColors.Stone, V(i % 2 == 0 ? 0.12f : -0.12f, 0.01f, z), V(0.7f, 0.03f, 0.6f));
        }

        return root;
    }

    public static SceneObject Tree(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Tree");
        Part(root, "Trunk", Shapes.Cylinder, ContentColors.Bark, V(0f, 0.9f, 0f), V(0.3f, 1.8f, 0.3f));
        Part(root, "Crown", Shapes.Ball, ContentColors.Leaf, V(0f, 2.3f, 0f), V(1.8f, 1.6f, 1.8f));
        Part(root, "LeftTuft", Shapes.Ball, ContentColors.Leaf, V(-0.7f, 1.9f, 0.2f), V(1.1f, 1f, 1.1f));
        Part(root, "RightTuft", Shapes.Ball, ContentColors.Leaf, V(0.65f, 2f, -0.25f), V(1.1f, 1f, 1.1f));
        // Set at the front surface of the crown; further in, the leaves would hide it.
        Part(root, "Apple", Shapes.Ball, ContentColors.ToyRed, V(0.5f, 2.1f, 0.75f), V(0.14f, 0.14f, 0.14f));
        return root;
    }

    /// <summary>A white picket fence along x, centred on the origin.</summary>
    public static SceneObject Fence(Scene scene, SceneObject? parent, float length)
    {
        var root = Root(scene, parent, "Fence");
        // At least two, because the spacing divides by posts - 1. A length of 20 gives 41 pickets,
        // 0.5 apart, with one on each end.
        var posts = Math.Max(2, (int)(length / 0.5f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var x = -length * 0.5f + i * length / (posts - 1);
            Part(root, $"Picket{i}", Shapes.Block, ContentColors.White, V(x, 0.45f, 0f), V(0.1f, 0.9f, 0.05f));
        }

        // The rails touch the back faces of the pickets, at z = -0.025, so the pickets stand in
        // front when seen from +z.
        Part(root, "LowRail", Shapes.Cube, ContentColors.White, V(0f, 0.25f, -0.04f), V(length, 0.07f, 0.03f));
        Part(root, "HighRail", Shapes.Cube, ContentColors.White, V(0f, 0.7f, -0.04f), V(length, 0.07f, 0.03f));
        return root;
    }

    /// <summary>The school bus stop: a sign on a pole, a little shelter and a bench. Faces +z.</summary>
    public static SceneObject BusStop(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "BusStop");
        Part(root, "Pole", Shapes.Cylinder, ContentColors.Steel, V(-1.2f, 1.2f, 0.4f), V(0.07f, 2.4f, 0.07f));
        // The quarter turn about x stands the disc upright to face +z; unturned it would lie flat
        // like a plate.
        Part(root, "Sign", Shapes.Cylinder, ContentColors.ToyYellow, V(-1.2f, 2.4f, 0.4f), V(0.5f, 0.04f, 0.5f), V(90f, 0f, 0f));
        Part(root, "Back", Shapes.Block, ContentColors.Glass, V(0f, 1.1f, -0.5f), V(2f, 1.8f, 0.05f));
        Part(root, "Roof", Shapes.Block, ContentColors.ToyBlue, V(0f, 2.1f, -0.1f), V(2.2f, 0.08f, 1f));
        Part(root, "LeftPost", Shapes.Cylinder, ContentColors.Steel, V(-1f, 1.05f, -0.5f), V(0.06f, 2.1f, 0.06f));
        Part(root, "RightPost", Shapes.Cylinder, ContentColors.Steel, V(1f, 1.05f, -0.5f), V(0.06f, 2.1f, 0.06f));
        Part(root, "Bench", Shapes.Block, ContentColors.Oak, V(0f, 0.45f, -0.3f), V(1.6f, 0.06f, 0.35f));
        return root;
    }
}
