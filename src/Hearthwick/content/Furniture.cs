/*
 * Builds pieces of furniture as small trees of coloured meshes, with sizes in metres. Each public
 * method makes a named root, hangs its parts on it and returns it, so the caller can move the
 * piece as a whole. A part's position is its centre, so its height above the floor is that centre
 * less half its size. Backs and headboards are at -z and fronts face +z, and callers must turn the
 * root to suit the room. Table, chair, crib share a helper for their legs.
 */
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>The furniture of the house, soft-edged, standing on the object's origin.</summary>
public static class Furniture
{
    public static SceneObject Sofa(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Sofa");
        var cloth = ContentColors.Denim;
        Part(root, "Seat", Shapes.Block, cloth, V(0f, 0.3f, 0f), V(2f, 0.3f, 0.85f));
        Part(root, "Back", Shapes.Block, cloth, V(0f, 0.65f, -0.33f), V(2f, 0.6f, 0.22f));
        Part(root, "LeftArm", Shapes.Block, cloth, V(-0.95f, 0.45f, 0f), V(0.22f, 0.5f, 0.85f));
        Part(root, "RightArm", Shapes.Block, cloth, V(0.95f, 0.45f, 0f), V(0.22f, 0.5f, 0.85f));
        // The cushions span 0.44 to 0.56 in height and the seat's top is at 0.45, so they sink in
        // by a centimetre and no gap shows.
        Part(root, "LeftCushion", Shapes.Block, ContentColors.WallLemon, V(-0.45f, 0.5f, 0.05f), V(0.8f, 0.12f, 0.7f));
        Part(root, "RightCushion", Shapes.Block, ContentColors.WallLemon, V(0.45f, 0.5f, 0.05f), V(0.8f, 0.12f, 0.7f));
        return root;
    }

    public static SceneObject Armchair(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Armchair");
        var cloth = ContentColors.Coral;
        Part(root, "Seat", Shapes.Block, cloth, V(0f, 0.3f, 0f), V(0.9f, 0.3f, 0.85f));
        // The back reaches 0.7 + 0.35 = 1.05 m, ten centimetres higher than the sofa's.
        Part(root, "Back", Shapes.Block, cloth, V(0f, 0.7f, -0.33f), V(0.9f, 0.7f, 0.22f));
        Part(root, "LeftArm", Shapes.Block, cloth, V(-0.42f, 0.45f, 0f), V(0.18f, 0.45f, 0.85f));
        Part(root, "RightArm", Shapes.Block, cloth, V(0.42f, 0.45f, 0f), V(0.18f, 0.45f, 0.85f));
        return root;
    }

    public static SceneObject Table(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Table");
        Part(root, "Top", Shapes.Block, ContentColors.Oak, V(0f, 0.74f, 0f), V(1.4f, 0.07f, 0.9f));
        // Leg offsets stay inside the top's half sizes of 0.7 and 0.45, so the top overhangs the
        // legs.
        Legs(root, 0.6f, 0.37f, 0.7f, ContentColors.Walnut);
        return root;
    }

    public static SceneObject Chair(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Chair");
        Part(root, "Seat", Shapes.Block, ContentColors.Oak, V(0f, 0.45f, 0f), V(0.45f, 0.06f, 0.45f));
        Part(root, "Back", Shapes.Block, ContentColors.Oak, V(0f, 0.75f, -0.2f), V(0.45f, 0.5f, 0.05f));
        // The legs are 0.44 tall and the seat's underside is at 0.42, so they end inside the seat.
        Legs(root, 0.19f, 0.19f, 0.44f, ContentColors.Walnut);
        return root;
    }

    public static SceneObject Bed(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Bed");
        Part(root, "Frame", Shapes.Block, ContentColors.Oak, V(0f, 0.22f, 0f), V(1.5f, 0.3f, 2.1f));
        Part(root, "Mattress", Shapes.Block, ContentColors.White, V(0f, 0.44f, 0f), V(1.4f, 0.16f, 2f));
        // The duvet is wider than the mattress but narrower than the frame, so it hangs over the
        // mattress's sides. It begins at z = 0.2 - 0.75 = -0.55, just where the pillow ends.
        Part(root, "Duvet", Shapes.Block, ContentColors.Lilac, V(0f, 0.53f, 0.2f), V(1.45f, 0.08f, 1.5f));
        Part(root, "Pillow", Shapes.Ball, ContentColors.Cream, V(0f, 0.58f, -0.75f), V(0.9f, 0.15f, 0.4f));
        Part(root, "Headboard", Shapes.Block, ContentColors.Walnut, V(0f, 0.6f, -1.02f), V(1.5f, 1f, 0.08f));
        return root;
    }

    /// <summary>The baby's crib with its mobile (see <see cref="CribMobile"/>), whose "Mobile" hub turns while the lullaby plays.</summary>
    public static SceneObject Crib(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Crib");
        Part(root, "Base", Shapes.Block, ContentColors.White, V(0f, 0.35f, 0f), V(0.7f, 0.1f, 1.2f));
        Part(root, "Mattress", Shapes.Block, ContentColors.WallSky, V(0f, 0.43f, 0f), V(0.64f, 0.08f, 1.14f));
        for (var i = 0; i < 7; i++)
        {
            // Seven bars 0.18 apart run from -0.54 to 0.54, centred on the crib. They stand from
            // 0.37 to 0.87 and so end inside the rail, whose underside is at 0.855.
            var z = -0.54f + i * 0.18f;
            Part(root, $"LeftBar{i}", Shapes.Cylinder, ContentColors.White, V(-0.33f, 0.62f, z), V(0.03f, 0.5f, 0.03f));
            Part(root, $"RightBar{i}", Shapes.Cylinder, ContentColors.White, V(0.33f, 0.62f, z), V(0.03f, 0.5f, 0.03f));
        }

        Part(root, "LeftRail", Shapes.Block, ContentColors.White, V(-0.33f, 0.88f, 0f), V(0.06f, 0.05f, 1.22f));
        Part(root, "RightRail", Shapes.Block, ContentColors.White, V(0.33f, 0.88f, 0f), V(0.06f, 0.05f, 1.22f));
        Legs(root, 0.3f, 0.55f, 0.32f, ContentColors.White);
        // The first height must match the rails' 0.88, because the mobile's pole starts there, on
        // the right-hand rail at x = 0.33. The second puts the turning hub at 1.35; the arm sits
        // 0.2 above it.
        CribMobile.Build(scene, root, 0.88f, 1.35f);
        return root;
    }

    public static SceneObject Shelves(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Shelves");
        Part(root, "LeftSide", Shapes.Block, ContentColors.Oak, V(-0.48f, 0.9f, 0f), V(0.05f, 1.8f, 0.35f));
        Part(root, "RightSide", Shapes.Block, ContentColors.Oak, V(0.48f, 0.9f, 0f), V(0.05f, 1.8f, 0.35f));
        Part(root, "Back", Shapes.Cube, ContentColors.Walnut, V(0f, 0.9f, -0.16f), V(0.92f, 1.8f, 0.02f));
        // Shelf centres step from 0.05 to 1.77, so the top one stays just under the sides' 1.8 m.
        // Their 0.95 width runs into the side boards, whose inner faces are 0.91 apart.
        for (var i = 0; i < 5; i++)
            Part(root, $"Shelf{i}", Shapes.Block, ContentColors.Oak, V(0f, 0.05f + i * 0.43f, 0f), V(0.95f, 0.04f, 0.34f));
        return root;
    }

    public static SceneObject Lamp(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Lamp");
        Part(root, "Foot", Shapes.Cylinder, ContentColors.Walnut, V(0f, 0.02f, 0f), V(0.35f, 0.04f, 0.35f));
        Part(root, "Pole", Shapes.Cylinder, ContentColors.Steel, V(0f, 0.75f, 0f), V(0.04f, 1.5f, 0.04f));
        var shade = Part(root, "Shade", Shapes.Cone, ContentColors.WallLemon, V(0f, 1.55f, 0f), V(0.5f, 0.4f, 0.5f));
        // Emission makes the shade itself look lit; the light that falls on the room comes from
        // the bulb below.
        shade.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = new Color(0.35f, 0.3f, 0.15f);
        var bulb = Root(scene, root, "Bulb");
        bulb.Transform.LocalPosition = V(0f, 1.45f, 0f);
        // A point light reaching 4 m. The renderer has few of these, so each lamp in a scene uses
        // up one.
        bulb.With<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(1f, 0.9f, 0.7f);
            l.Intensity = 0.8f;
            l.Range = 4f;
        });
        return root;
    }

    public static SceneObject Rug(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Rug");
        // The weave lies slightly higher than the border, so the two discs do not share a surface
        // and flicker. The border is 0.2 larger both ways, which leaves a 10 cm rim showing.
        Part(root, "Weave", Shapes.Disc, ContentColors.WallRose, V(0f, 0.01f, 0f), V(2.4f, 0.02f, 1.6f));
        Part(root, "Border", Shapes.Disc, ContentColors.Coral, V(0f, 0.005f, 0f), V(2.6f, 0.01f, 1.8f));
        return root;
    }

    public static SceneObject KitchenCounter(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "KitchenCounter");
        Part(root, "Cupboards", Shapes.Block, ContentColors.WallMint, V(0f, 0.43f, 0f), V(2.4f, 0.86f, 0.6f));
        // Moved forward by 0.02 and deeper than the cupboards, the worktop overhangs their front
        // by 4.5 cm, at z = 0.345 against 0.3.
        Part(root, "Worktop", Shapes.Block, ContentColors.Oak, V(0f, 0.89f, 0.02f), V(2.45f, 0.06f, 0.65f));
        for (var i = 0; i < 4; i++)
            Part(root, $"Knob{i}", Shapes.Ball, ContentColors.Steel, V(-0.9f + i * 0.6f, 0.7f, 0.31f), V(0.05f, 0.05f, 0.03f));
        Part(root, "Sink", Shapes.Cube, ContentColors.Steel, V(0.6f, 0.9f, 0.02f), V(0.55f, 0.04f, 0.4f));
        Part(root, "Tap", Shapes.Capsule, ContentColors.Steel, V(0.6f, 1.05f, -0.2f), V(0.04f, 0.12f, 0.04f));
        return root;
    }

    public static SceneObject Fridge(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Fridge");
        Part(root, "Cabinet", Shapes.Block, ContentColors.White, V(0f, 0.9f, 0f), V(0.75f, 1.8f, 0.7f));
        // Stands a few millimetres proud of the cabinet's front at z = 0.35; level with it, the
        // line would flicker or vanish. The handles sit 0.25 above and below it, one for each
        // door.
        Part(root, "Seam", Shapes.Cube, ContentColors.Steel, V(0f, 1.2f, 0.352f), V(0.72f, 0.02f, 0.01f));
        Part(root, "UpperHandle", Shapes.Capsule, ContentColors.Steel, V(0.28f, 1.45f, 0.38f), V(0.04f, 0.14f, 0.04f));
        Part(root, "LowerHandle", Shapes.Capsule, ContentColors.Steel, V(0.28f, 0.95f, 0.38f), V(0.04f, 0.14f, 0.04f));
        Part(root, "Magnet", Shapes.Ball, ContentColors.ToyRed, V(-0.15f, 1.5f, 0.36f), V(0.08f, 0.08f, 0.03f));
        return root;
    }

    public static SceneObject Stove(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Stove");
        Part(root, "Body", Shapes.Block, ContentColors.Cream, V(0f, 0.45f, 0f), V(0.7f, 0.9f, 0.65f));
        Part(root, "OvenDoor", Shapes.Block, ContentColors.Ink.WithAlpha(1f), V(0f, 0.4f, 0.32f), V(0.55f, 0.4f, 0.03f));
        // The remainder picks left or right and i < 2 picks back or front: ring 1 lands at back
        // right (0.16, -0.14), ring 2 at front left (-0.16, 0.14).
        for (var i = 0; i < 4; i++)
            Part(root, $"Ring{i}", Shapes.Ring, ContentColors.Ink, V(i % 2 == 0 ? -0.16f : 0.16f, 0.91f, i < 2 ? -0.14f : 0.14f), V(0.3f, 0.3f, 0.3f));
        return root;
    }

    /// <summary>Four legs at ±x, ±z under a top at the given height.</summary>
    private static void Legs(SceneObject root, float x, float z, float height, Color color)
    {
        // Centring a leg at half its height puts its foot at y = 0, so height is also where the
        // legs end under the top.
        Part(root, "LegFrontLeft", Shapes.Cylinder, color, V(-x, height * 0.5f, z), V(0.06f, height, 0.06f));
        Part(root, "LegFrontRight", Shapes.Cylinder, color, V(x, height * 0.5f, z), V(0.06f, height, 0.06f));
        Part(root, "LegBackLeft", Shapes.Cylinder, color, V(-x, height * 0.5f, -z), V(0.06f, height, 0.06f));
        Part(root, "LegBackRight", Shapes.Cylinder, color, V(x, height * 0.5f, -z), V(0.06f, height, 0.06f));
    }
}
