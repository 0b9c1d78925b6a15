/*
 * Builds each toy as a root object with coloured parts hung on it through Prefab, using the shared
 * unit meshes from Shapes. Positions and sizes are in metres from the root, whose origin is the
 * floor under the toy, so a part of height h standing on the floor sits at y = h / 2. Parts hung
 * on a scaled part, such as a head, are measured in that part's own size instead. Toys with a
 * front face +z. Each call creates new objects and returns the root.
 */
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>The children's toys, small enough to carry (10 to 40 cm), resting on the object's origin.</summary>
public static class Toys
{
    public static SceneObject TeddyBear(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "TeddyBear");
        var fur = ContentColors.Toffee;
        // Reaches from the floor to 0.24, while the head starts at 0.225, so the two overlap and
        // leave no gap at the neck.
        Part(root, "Body", Shapes.Ball, fur, V(0f, 0.12f, 0f), V(0.2f, 0.24f, 0.17f));
        Part(root, "Belly", Shapes.Ball, ContentColors.Cream, V(0f, 0.11f, 0.05f), V(0.12f, 0.15f, 0.08f));
        // The face parts and ears are children of this scaled ball, so their numbers are fractions
        // of the head: an ear at x 0.38 sits 0.38 x 0.16, about 0.06 m, to the side. Resizing the
        // head carries them along.
        var head = Part(root, "Head", Shapes.Ball, fur, V(0f, 0.3f, 0f), V(0.16f, 0.15f, 0.15f));
        Part(head, "LeftEar", Shapes.Ball, fur, V(-0.38f, 0.4f, 0f), V(0.35f, 0.35f, 0.2f));
        Part(head, "RightEar", Shapes.Ball, fur, V(0.38f, 0.4f, 0f), V(0.35f, 0.35f, 0.2f));
        Part(head, "Muzzle", Shapes.Ball, ContentColors.Cream, V(0f, -0.12f, 0.4f), V(0.4f, 0.3f, 0.3f));
        Part(head, "Nose", Shapes.Ball, ContentColors.Ink, V(0f, -0.05f, 0.55f), V(0.14f, 0.1f, 0.1f));
        Part(head, "LeftEye", Shapes.Ball, ContentColors.Ink, V(-0.18f, 0.1f, 0.43f), V(0.1f, 0.1f, 0.06f));
        Part(head, "RightEye", Shapes.Ball, ContentColors.Ink, V(0.18f, 0.1f, 0.43f), V(0.1f, 0.1f, 0.06f));
        // The opposite turns mirror the arms: each leans its top in towards the body and its lower
        // end outwards.
        Part(root, "LeftArm", Shapes.Capsule, fur, V(-0.11f, 0.15f, 0.02f), V(0.06f, 0.05f, 0.06f), V(0f, 0f, -40f));
        Part(root, "RightArm", Shapes.Capsule, fur, V(0.11f, 0.15f, 0.02f), V(0.06f, 0.05f, 0.06f), V(0f, 0f, 40f));
        Part(root, "LeftLeg", Shapes.Ball, fur, V(-0.07f, 0.03f, 0.06f), V(0.08f, 0.07f, 0.11f));
        Part(root, "RightLeg", Shapes.Ball, fur, V(0.07f, 0.03f, 0.06f), V(0.08f, 0.07f, 0.11f));
        Part(root, "Bow", Shapes.Ball, ContentColors.ToyRed, V(0f, 0.23f, 0.07f), V(0.08f, 0.03f, 0.03f));
        return root;
    }

    public static SceneObject RubberDuck(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "RubberDuck");
        Part(root, "Body", Shapes.Ball, ContentColors.ToyYellow, V(0f, 0.05f, 0f), V(0.13f, 0.1f, 0.16f));
        var head = Part(root, "Head", Shapes.Ball, ContentColors.ToyYellow, V(0f, 0.13f, 0.04f), V(0.08f, 0.08f, 0.08f));
        // In head units, 0.5 forward is the surface of the ball, so half the beak stands out.
        Part(head, "Beak", Shapes.Ball, ContentColors.Coral, V(0f, -0.1f, 0.5f), V(0.5f, 0.22f, 0.5f));
        Part(head, "LeftEye", Shapes.Ball, ContentColors.Ink, V(-0.25f, 0.15f, 0.38f), V(0.14f, 0.14f, 0.1f));
        Part(head, "RightEye", Shapes.Ball, ContentColors.Ink, V(0.25f, 0.15f, 0.38f), V(0.14f, 0.14f, 0.1f));
        // The turn about x tips the cone's point backwards and a little up.
        Part(root, "Tail", Shapes.Cone, ContentColors.ToyYellow, V(0f, 0.08f, -0.08f), V(0.05f, 0.06f, 0.05f), V(-60f, 0f, 0f));
        return root;
    }

    public static SceneObject ToyTrain(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "ToyTrain");
        // The cylinder stands along y until the turn lays it along z, so the 0.16 in the size is
        // the boiler's length. Its back end runs 5 mm into the cab.
        Part(root, "Boiler", Shapes.Cylinder, ContentColors.ToyBlue, V(0f, 0.09f, 0.05f), V(0.09f, 0.16f, 0.09f), V(90f, 0f, 0f));
        Part(root, "Cab", Shapes.Block, ContentColors.ToyRed, V(0f, 0.11f, -0.07f), V(0.11f, 0.13f, 0.09f));
        Part(root, "Roof", Shapes.Block, ContentColors.ToyYellow, V(0f, 0.18f, -0.07f), V(0.13f, 0.02f, 0.11f));
        Part(root, "Chimney", Shapes.Cylinder, ContentColors.Ink, V(0f, 0.16f, 0.1f), V(0.03f, 0.05f, 0.03f));
        for (var i = 0; i < 3; i++)
        {
            // Axles at z 0.1, 0.015 and -0.07, the last directly under the middle of the cab.
            var z = 0.1f - i * 0.085f;
            // The quarter turn about z points the axle sideways, which makes the y size of 0.015
            // the wheel's width.
            Part(root, $"LeftWheel{i}", Shapes.Cylinder, ContentColors.ToyYellow, V(-0.055f, 0.03f, z), V(0.05f, 0.015f, 0.05f), V(0f, 0f, 90f));
            Part(root, $"RightWheel{i}", Shapes.Cylinder, ContentColors.ToyYellow, V(0.055f, 0.03f, z), V(0.05f, 0.015f, 0.05f), V(0f, 0f, 90f));
        }

        return root;
    }

    public static SceneObject BlueBall(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "BlueBall");
        Part(root, "Ball", Shapes.Ball, ContentColors.ToyBlue, V(0f, 0.1f, 0f), V(0.2f, 0.2f, 0.2f));
        // The ring mesh is 1 across on the outside, like the ball, so 0.205 against 0.2 lets the
        // stripe stand 2.5 mm proud instead of sinking into the surface.
        Part(root, "Stripe", Shapes.Ring, ContentColors.White, V(0f, 0.1f, 0f), V(0.205f, 0.205f, 0.205f));
        return root;
    }

    public static SceneObject PictureBook(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "PictureBook");
        Part(root, "Cover", Shapes.Block, ContentColors.ToyGreen, V(0f, 0.015f, 0f), V(0.22f, 0.03f, 0.28f));
        Part(root, "Pages", Shapes.Cube, ContentColors.Cream, V(0.005f, 0.015f, 0f), V(0.205f, 0.022f, 0.265f));
        // Rests on the cover's top at 0.03 and rises 2 mm above it, enough to be seen.
        Part(root, "Sun", Shapes.Cylinder, ContentColors.Sunny, V(0f, 0.031f, 0.04f), V(0.08f, 0.002f, 0.08f));
        return root;
    }

    public static SceneObject RedCar(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "RedCar");
        Part(root, "Body", Shapes.Block, ContentColors.ToyRed, V(0f, 0.06f, 0f), V(0.14f, 0.06f, 0.28f));
        Part(root, "Cabin", Shapes.Block, ContentColors.ToyRed, V(0f, 0.11f, -0.02f), V(0.12f, 0.06f, 0.14f));
        // Centred on the cabin's front face at z 0.05, so half its thickness shows; moving the
        // cabin means moving this too.
        Part(root, "Windscreen", Shapes.Cube, ContentColors.Glass, V(0f, 0.11f, 0.05f), V(0.11f, 0.05f, 0.005f));
        // Wheel centres sit at the wheel's radius, 0.03, so the tyres just touch the floor.
        foreach (var (name, x, z) in new[] { ("WheelFL", -0.07f, 0.09f), ("WheelFR", 0.07f, 0.09f), ("WheelBL", -0.07f, -0.09f), ("WheelBR", 0.07f, -0.09f) })
            Part(root, name, Shapes.Cylinder, ContentColors.Ink, V(x, 0.03f, z), V(0.06f, 0.025f, 0.06f), V(0f, 0f, 90f));
        return root;
    }

    /// <summary>Three stacked letter blocks in the toy colours.</summary>
    public static SceneObject Blocks(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Blocks");
        Part(root, "RedBlock", Shapes.Block, ContentColors.ToyRed, V(-0.06f, 0.05f, 0f), V(0.1f, 0.1f, 0.1f));
        // Turned 12 degrees, the block reaches about 0.059 to each side of its centre, which still
        // keeps it clear of the red one.
        Part(root, "BlueBlock", Shapes.Block, ContentColors.ToyBlue, V(0.06f, 0.05f, 0.01f), V(0.1f, 0.1f, 0.1f), V(0f, 12f, 0f));
        // Its centre is half a block above the lower pair's top at 0.1, and it spans the gap to
        // rest on both.
        Part(root, "YellowBlock", Shapes.Block, ContentColors.ToyYellow, V(0f, 0.15f, 0f), V(0.1f, 0.1f, 0.1f), V(0f, -8f, 0f));
        return root;
    }
}
