/*
 * Builds the dog from simple coloured meshes under one root object, which is returned for the
 * caller to place. Body, legs, tail and collar hang from the root and are measured in metres,
 * while the face and ears hang from the head and follow it when it moves or turns.
 */
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>Biscuit, the family's dog: a round golden body, floppy ears, a wagging tail. Faces +z, paws on the origin.</summary>
public static class Dog
{
    public static SceneObject Biscuit(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Biscuit");
        var coat = ContentColors.Biscuit;
        var dark = ContentColors.Toffee;
        Part(root, "Body", Shapes.Ball, coat, V(0f, 0.36f, 0f), V(0.38f, 0.34f, 0.62f));
        foreach (var (name, x, z) in new[] { ("FrontLeftLeg", -0.11f, 0.18f), ("FrontRightLeg", 0.11f, 0.18f), ("BackLeftLeg", -0.11f, -0.18f), ("BackRightLeg", 0.11f, -0.18f) })
        {
            Part(root, name, Shapes.Capsule, coat, V(x, 0.14f, z), V(0.11f, 0.12f, 0.11f));
            Part(root, name + "Paw", Shapes.Ball, ContentColors.Cream, V(x, 0.03f, z + 0.02f), V(0.12f, 0.07f, 0.14f));
        }

        // The head is a scaled ball, so its children are placed and sized in fractions of it: the
        // snout's 0.42 forward is 0.42 x 0.28, about 0.12 m. Resizing the head resizes the whole
        // face.
        var head = Part(root, "Head", Shapes.Ball, coat, V(0f, 0.58f, 0.34f), V(0.3f, 0.28f, 0.28f));
        Part(head, "Snout", Shapes.Ball, ContentColors.Cream, V(0f, -0.16f, 0.42f), V(0.55f, 0.45f, 0.55f));
        Part(head, "Nose", Shapes.Ball, ContentColors.Ink, V(0f, -0.04f, 0.68f), V(0.18f, 0.14f, 0.12f));
        Part(head, "LeftEye", Shapes.Ball, ContentColors.Eye, V(-0.2f, 0.12f, 0.42f), V(0.12f, 0.14f, 0.08f));
        Part(head, "RightEye", Shapes.Ball, ContentColors.Eye, V(0.2f, 0.12f, 0.42f), V(0.12f, 0.14f, 0.08f));
        // The ears roll by opposite angles to mirror each other; left is -x because the dog faces
        // +z.
        Part(head, "LeftEar", Shapes.Ball, dark, V(-0.46f, 0.0f, -0.05f), V(0.22f, 0.62f, 0.36f), V(0f, 0f, -15f));
        Part(head, "RightEar", Shapes.Ball, dark, V(0.46f, 0.0f, -0.05f), V(0.22f, 0.62f, 0.36f), V(0f, 0f, 15f));
        Part(root, "Tail", Shapes.Capsule, dark, V(0f, 0.5f, -0.33f), V(0.07f, 0.1f, 0.07f), V(-40f, 0f, 0f));
        Part(root, "Collar", Shapes.Ring, ContentColors.ToyRed, V(0f, 0.5f, 0.24f), V(0.34f, 0.3f, 0.34f), V(60f, 0f, 0f));
        return root;
    }
}
