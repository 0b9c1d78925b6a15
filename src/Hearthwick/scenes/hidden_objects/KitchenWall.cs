/*
 * Lines the kitchen's back wall with fixed pieces, added through the room that
 * KitchenSearchScene.Build passes in before it places the things to find. Build calls six helpers,
 * which depend on each other only through coordinates. Things on the counter are measured up from
 * WorktopTop, usually by half their own height because they are placed by their centres. The scene
 * writes 0.93 directly for the salt, the mitt and the cookie jar, so a change of worktop height
 * must be made there as well. Smaller z is nearer the viewer, and differences of a few thousandths
 * decide which thin panel shows in front.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The kitchen's back wall: base and upper cabinets, the worktop with its evening clutter, the
/// hob and oven, the sink under a window onto a dusk sky, and the fridge.
/// </summary>
public static class KitchenWall
{
    /// <summary>Height of the worktop's top, where the counter's things rest.</summary>
    public const float WorktopTop = 0.93f;

    private static readonly Color Cabinet = Color.FromHex("#8FB3A0");
    private static readonly Color CabinetEdge = Color.FromHex("#7A9E8B");
    private static readonly Color Worktop = Color.FromHex("#B98552");
    private static readonly Color Wood = Color.FromHex("#C28D58");
    private static readonly Color Cream = Color.FromHex("#F4EFE4");
    private static readonly Color Tin = Color.FromHex("#E8D2A6");
    private static readonly Color Steel = Color.FromHex("#B5B8C0");
    private static readonly Color Red = Color.FromHex("#D2503F");

    public static void Build(IndoorRoom room)
    {
        Cabinets(room);
        Window(room);
        Cooking(room);
        Tins(room);
        Utensils(room);
        WhiteJars(room);
    }

    private static void Cabinets(IndoorRoom room)
    {
        room.Block("Cabinets", new Vector3(4.6f, 0.88f, 0.6f), new Vector3(-0.5f, 0.44f, 2.7f), Cabinet);
        // Rests on the cabinets, whose top is at 0.88, and ends at WorktopTop. It juts out 0.05
        // beyond them at the front and at both ends.
        room.Block("Worktop", new Vector3(4.7f, 0.05f, 0.66f), new Vector3(-0.5f, WorktopTop - 0.025f, 2.68f), Worktop);
        for (var i = 0; i < 7; i++)
        {
            // Doors are 0.54 wide and set 0.62 apart, leaving gaps of 0.08. The seven centres run
            // from -2.5 to 1.22, which keeps every door within the cabinets' -2.8 to 1.8.
            var x = -2.5f + (i * 0.62f);
            room.Shape("Cabinet Door", MeshBuilder.Box(new Vector3(0.54f, 0.7f, 0.02f)), new Vector3(x, 0.45f, 2.395f), CabinetEdge);
            room.Shape("Door Knob", MeshBuilder.Sphere(0.025f), new Vector3(x + 0.2f, 0.72f, 2.375f), Cream);
        }

        // A floor pattern is made lying flat, so it is turned a quarter to stand against the wall.
        // Being 0.6 high and centred 0.3 above the worktop, it starts exactly at the worktop.
        room.FloorCover("Splashback", FloorPatterns.Tiles(4.6f, 0.6f, 0.15f, Cream, Color.FromHex("#E3D3B4")))
            .At(-0.5f, WorktopTop + 0.3f, 2.995f).Turned(-90f, 0f, 0f);
        // The cupboards end at x -1.4 and begin again at 0.3, which leaves the window, from -1.2
        // to 0.1, uncovered. Widening either one has to respect that gap.
        foreach (var (x, width) in new[] { (-2.0f, 1.2f), (1.05f, 1.5f) })
        {
            room.Block("Wall Cupboard", new Vector3(width, 0.75f, 0.34f), new Vector3(x, 1.95f, 2.83f), Cabinet);
            room.Shape("Cupboard Door", MeshBuilder.Box(new Vector3(width - 0.1f, 0.65f, 0.02f)), new Vector3(x, 1.95f, 2.655f), CabinetEdge);
        }

        room.Block("Fridge", new Vector3(0.9f, 1.95f, 0.7f), new Vector3(2.4f, 0.975f, 2.65f), Color.FromHex("#EDEDED"));
        room.Shape("Fridge Handle", MeshBuilder.Box(new Vector3(0.04f, 0.5f, 0.04f)), new Vector3(2.05f, 1.25f, 2.28f), Steel);
        // Stands only 0.008 out from the fridge's front at z 2.3, enough to be seen as a line
        // instead of being lost inside the block.
        room.Shape("Fridge Line", MeshBuilder.Box(new Vector3(0.88f, 0.015f, 0.01f)), new Vector3(2.4f, 1.3f, 2.297f), Color.FromHex("#CFCFCF"));
        room.Shape("Fridge Note", MeshBuilder.Box(new Vector3(0.16f, 0.2f, 0.01f)), new Vector3(2.55f, 1.55f, 2.295f), Color.FromHex("#F7E07A"));
    }

    private static void Window(IndoorRoom room)
    {
        // Dusk from the top down: deep blue, a rosy band, the last orange over the hedge.
        room.Shape("Window Frame", MeshBuilder.Box(new Vector3(1.3f, 0.9f, 0.02f)), new Vector3(-0.55f, 1.65f, 2.99f), Color.FromHex("#FFF6EA"));
        // The sky and the bands below it meet edge to edge: the sky ends at 1.68, the glow at
        // 1.46, the sunset at 1.30 and the hedge at 1.22. Changing one height means shifting its
        // neighbours, or the frame behind shows through.
        room.Shape("Evening Sky", MeshBuilder.Box(new Vector3(1.16f, 0.4f, 0.02f)), new Vector3(-0.55f, 1.88f, 2.975f), Color.FromHex("#4B4684"));
        room.Shape("Evening Glow", MeshBuilder.Box(new Vector3(1.16f, 0.22f, 0.02f)), new Vector3(-0.55f, 1.57f, 2.975f), Color.FromHex("#D9829A"));
        room.Shape("Sunset", MeshBuilder.Box(new Vector3(1.16f, 0.16f, 0.02f)), new Vector3(-0.55f, 1.38f, 2.975f), Color.FromHex("#F5A95E"));
        room.Shape("Hedge", MeshBuilder.Box(new Vector3(1.16f, 0.08f, 0.02f)), new Vector3(-0.55f, 1.26f, 2.97f), Color.FromHex("#4F6B4A"));
        // Centred just in front of the sky's face at z 2.965, so about half of the sphere stands
        // out and looks like a disc.
        room.Shape("Moon", MeshBuilder.Sphere(0.06f), new Vector3(-0.2f, 1.95f, 2.96f), Color.FromHex("#FFF4C8"));
        room.Shape("Window Bar", MeshBuilder.Box(new Vector3(0.035f, 0.76f, 0.02f)), new Vector3(-0.55f, 1.62f, 2.96f), Color.FromHex("#FFF6EA"));
        room.Block("Window Sill", new Vector3(1.4f, 0.04f, 0.14f), new Vector3(-0.55f, 1.19f, 2.93f), Color.FromHex("#FFF6EA"));
        room.Solid("Sill Pot", MeshBuilder.Cylinder(0.06f, 0.1f), new Vector3(-0.95f, 1.26f, 2.93f), Color.FromHex("#C86B4A"));
        room.Shape("Herbs", MeshBuilder.Sphere(0.08f), new Vector3(-0.95f, 1.36f, 2.93f), Color.FromHex("#6BAA5C"));
        // A thin slab that rises 0.007 above the worktop; no opening is cut, the darker colour
        // alone suggests the basin.
        room.Shape("Sink", MeshBuilder.Box(new Vector3(0.6f, 0.01f, 0.4f)), new Vector3(-0.55f, WorktopTop + 0.002f, 2.7f), Color.FromHex("#9EA3AD"));
        room.Solid("Tap", MeshBuilder.Cylinder(0.02f, 0.28f), new Vector3(-0.55f, WorktopTop + 0.14f, 2.93f), Steel);
        // Starts at the tap's top and reaches forward to z 2.76, which brings its end over the
        // sink.
        room.Solid("Spout", MeshBuilder.Box(new Vector3(0.03f, 0.03f, 0.18f)), new Vector3(-0.55f, WorktopTop + 0.27f, 2.85f), Steel);
    }

    private static void Cooking(IndoorRoom room)
    {
        // Its front is at z 2.38, just ahead of the cabinet doors at 2.385, so it covers the
        // seventh door, which lies behind it.
        room.Block("Oven", new Vector3(0.7f, 0.7f, 0.02f), new Vector3(1.2f, 0.45f, 2.39f), Color.FromHex("#4A4A52"));
        room.Block("Oven Handle", new Vector3(0.55f, 0.03f, 0.05f), new Vector3(1.2f, 0.75f, 2.355f), Color.FromHex("#C9C9CF"));
        // Overlaps the front of the oven handle and ends at about its height, so it appears to
        // hang from it.
        room.Block("Tea Towel", new Vector3(0.2f, 0.32f, 0.02f), new Vector3(1.05f, 0.6f, 2.33f), Red);
        room.Shape("Hob", MeshBuilder.Box(new Vector3(0.7f, 0.01f, 0.5f)), new Vector3(1.2f, WorktopTop + 0.003f, 2.68f), Color.FromHex("#2F2F36"));
        room.Solid("Pot", MeshBuilder.Cylinder(0.15f, 0.18f), new Vector3(1.05f, WorktopTop + 0.09f, 2.75f), Steel);
        room.Solid("Pot Lid", MeshBuilder.Cylinder(0.16f, 0.02f), new Vector3(1.05f, WorktopTop + 0.19f, 2.75f), Color.FromHex("#9EA3AD"));
        room.Solid("Kettle", MeshBuilder.Sphere(0.12f), new Vector3(1.42f, WorktopTop + 0.11f, 2.78f), Red);
        room.Block("Trivet", new Vector3(0.2f, 0.015f, 0.2f), new Vector3(0.62f, WorktopTop + 0.008f, 2.7f), Color.FromHex("#C8443A"));
        // Raised by the trivet's thickness: half the jug's height, 0.1, plus 0.015.
        room.Solid("Red Jug", MeshBuilder.Cylinder(0.055f, 0.2f), new Vector3(0.62f, WorktopTop + 0.115f, 2.72f), Color.FromHex("#E06A55"));
    }

    private static void Tins(IndoorRoom room)
    {
        // Matched by index with the tins below, so a tin added there needs a shade here or the
        // loop will throw.
        Color[] shades = [Tin, Color.FromHex("#D9B98A"), Cream, Tin];
        (float X, float Z, float Radius, float Height)[] tins = [(-2.45f, 2.78f, 0.09f, 0.26f), (-2.22f, 2.82f, 0.08f, 0.2f), (-1.75f, 2.8f, 0.085f, 0.3f), (-1.58f, 2.62f, 0.06f, 0.14f)];
        for (var i = 0; i < tins.Length; i++)
        {
            var (x, z, radius, height) = tins[i];
            // Half the height lifts each tin onto the worktop: the first, 0.26 high, is centred at
            // 0.93 + 0.13 = 1.06. Its lid is centred on the upper edge at 1.19. The space between
            // the second and third tins is where the scene puts the cookie jar.
            room.Solid("Tin", MeshBuilder.Cylinder(radius, height), new Vector3(x, WorktopTop + (height * 0.5f), z), shades[i]);
            room.Shape("Tin Lid", MeshBuilder.Cylinder(radius * 1.04f, 0.02f), new Vector3(x, WorktopTop + height, z), Color.FromHex("#A9784A"));
        }

        room.Solid("Bread Bin", MeshBuilder.Box(new Vector3(0.3f, 0.18f, 0.22f)), new Vector3(-2.4f, WorktopTop + 0.09f, 2.52f), Wood);
    }

    private static void Utensils(IndoorRoom room)
    {
        // Its top comes to about 0.955, the height at which the scene lays the wooden spoon, so
        // the spoon rests on wood of its own kind.
        room.Block("Chopping Board", new Vector3(0.45f, 0.025f, 0.3f), new Vector3(-1.15f, WorktopTop + 0.012f, 2.56f), Wood);
        room.Solid("Utensil Pot", MeshBuilder.Cylinder(0.07f, 0.18f), new Vector3(-1.3f, WorktopTop + 0.09f, 2.85f), Worktop);
        // Each handle's lower end is about 0.05 below the pot's rim, and the small tilts fan them
        // out so they seem to stand loosely in it.
        foreach (var (dx, tilt) in new[] { (-0.03f, -10f), (0.02f, 8f), (0.0f, 2f) })
        {
            room.Shape("Wooden Utensil", MeshBuilder.Cylinder(0.012f, 0.34f), new Vector3(-1.3f + dx, WorktopTop + 0.3f, 2.85f), Wood)
                .Turned(0f, 0f, tilt);
        }

        // Shares x -1.28 with the second handle and overlaps its upper end, which makes the two
        // read as one tool.
        room.Shape("Spatula", MeshBuilder.Box(new Vector3(0.07f, 0.1f, 0.01f)), new Vector3(-1.28f, WorktopTop + 0.5f, 2.85f), Wood);
        room.Shape("Rolling Pin", MeshBuilder.Cylinder(0.035f, 0.36f), new Vector3(-0.95f, WorktopTop + 0.06f, 2.8f), Wood).Turned(0f, 0f, 90f);
    }

    private static void WhiteJars(IndoorRoom room)
    {
        // These pieces stand around (0.3, 2.56), where the scene puts the salt shaker, so keep
        // that spot free when moving them.
        room.Solid("Sugar Jar", MeshBuilder.Cylinder(0.07f, 0.16f), new Vector3(0.08f, WorktopTop + 0.08f, 2.78f), Cream);
        room.Solid("Flour Jar", MeshBuilder.Cylinder(0.08f, 0.22f), new Vector3(0.5f, WorktopTop + 0.11f, 2.86f), Cream);
        room.Solid("Pepper Shaker", MeshBuilder.Cylinder(0.035f, 0.14f), new Vector3(0.44f, WorktopTop + 0.07f, 2.62f), Color.FromHex("#4A4038"));
        room.Solid("Mug", MeshBuilder.Cylinder(0.05f, 0.1f), new Vector3(0.16f, WorktopTop + 0.05f, 2.52f), Cream);
        room.Solid("Egg Box", MeshBuilder.Box(new Vector3(0.22f, 0.07f, 0.12f)), new Vector3(0.12f, WorktopTop + 0.035f, 2.95f), Color.FromHex("#D8C7A8"));
    }
}
