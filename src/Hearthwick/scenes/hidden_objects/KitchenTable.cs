/*
 * Fills the middle of the kitchen with fixed pieces when KitchenSearchScene.Build passes its room,
 * before the things to find are placed and the room is finished. Build runs four independent
 * helpers that only add to the room and return nothing. Pieces on the table take their height from
 * TableTop, but the search scene writes its own heights as plain numbers, such as 0.785 for the
 * teacup and the lemon. Raising the table therefore means changing those numbers too.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The middle of the kitchen: the table laid for dinner on a round rug, its chairs, the fruit, a
/// tall plant in the corner and Biscuit's mat with his water bowl and a chew bone.
/// </summary>
public static class KitchenTable
{
    /// <summary>Height of the table top, where the table's things rest.</summary>
    public const float TableTop = 0.785f;

    private static readonly Color Wood = Color.FromHex("#9C6840");
    private static readonly Color Crockery = Color.FromHex("#F4EFE4");
    private static readonly Color Saucer = Color.FromHex("#D1E3F7");
    private static readonly Color Yellow = Color.FromHex("#F4D23C");
    private static readonly Color Red = Color.FromHex("#D2503F");

    public static void Build(IndoorRoom room)
    {
        TableAndChairs(room);
        TableSetting(room);
        Fruit(room);
        Corners(room);
    }

    private static void TableAndChairs(IndoorRoom room)
    {
        room.Shape("Rug", MeshBuilder.Cylinder(1.25f, 0.012f, 48), new Vector3(-0.2f, 0.008f, 1.0f), Color.FromHex("#C0704A"));
        // Smaller than the rug but 0.002 higher at the top (0.016 against 0.014), so it shows as
        // an inner disc and leaves a ring 0.2 wide of the rug's own colour.
        room.Shape("Rug Border", MeshBuilder.Cylinder(1.05f, 0.014f, 48), new Vector3(-0.2f, 0.009f, 1.0f), Color.FromHex("#E3A877"));
        // The block is placed by its centre, so half its thickness of 0.05 is taken off to bring
        // the upper face exactly to TableTop.
        room.Block("Table Top", new Vector3(1.5f, 0.05f, 0.8f), new Vector3(-0.2f, TableTop - 0.025f, 1.0f), Wood);
        foreach (var (x, z) in new[] { (-0.88f, 0.66f), (0.48f, 0.66f), (-0.88f, 1.34f), (0.48f, 1.34f) })
            room.Block("Table Leg", new Vector3(0.06f, 0.74f, 0.06f), new Vector3(x, 0.37f, z), Wood);
        foreach (var x in new[] { -0.65f, 0.25f })
        {
            room.Block("Chair Seat", new Vector3(0.42f, 0.05f, 0.42f), new Vector3(x, 0.45f, 1.62f), Wood);
            room.Block("Chair Back", new Vector3(0.42f, 0.5f, 0.05f), new Vector3(x, 0.72f, 1.84f), Wood);
            room.Shape("Seat Pad", MeshBuilder.Box(new Vector3(0.36f, 0.03f, 0.36f)), new Vector3(x, 0.49f, 1.62f), Yellow);
        }

        room.Solid("Pendant Cord", MeshBuilder.Cylinder(0.01f, 0.7f), new Vector3(-0.2f, 2.85f, 1.0f), Color.FromHex("#3B3B45"));
        // Hangs over the table's centre and overlaps the cord's end at 2.5. The scene's light
        // point, (-0.2, 2.2, 1.0), is just beneath it, so the two belong together.
        room.Solid("Pendant Shade", MeshBuilder.Cone(0.25f, 0.25f), new Vector3(-0.2f, 2.4f, 1.0f), Color.FromHex("#FFD9A0"));
    }

    private static void TableSetting(IndoorRoom room)
    {
        (float X, float Z)[] plates = [(-0.35f, 0.78f), (0.05f, 1.14f), (0.32f, 0.72f)];
        foreach (var (x, z) in plates)
        {
            room.Solid("Plate", MeshBuilder.Cylinder(0.15f, 0.015f), new Vector3(x, TableTop + 0.008f, z), Crockery);
            // The torus sits at the plate's upper face and just inside its edge, 0.14 against
            // 0.15, so it reads as a raised rim.
            room.Shape("Plate Rim", MeshBuilder.Torus(0.14f, 0.008f), new Vector3(x, TableTop + 0.016f, z), Saucer);
        }

        room.Solid("Saucer", MeshBuilder.Cylinder(0.1f, 0.012f), new Vector3(0.45f, TableTop + 0.006f, 1.08f), Saucer);
        room.Solid("Milk Jug", MeshBuilder.Cylinder(0.06f, 0.18f), new Vector3(-0.1f, TableTop + 0.09f, 1.3f), Crockery);
        room.Solid("Sugar Bowl", MeshBuilder.Sphere(0.07f), new Vector3(0.2f, TableTop + 0.05f, 1.3f), Saucer);
        // Centred on the spot where the scene puts the lemon, (0.1, 0.72), so that yellow lies on
        // yellow; move both together.
        room.Shape("Napkin", MeshBuilder.Box(new Vector3(0.26f, 0.004f, 0.26f)), new Vector3(0.1f, TableTop + 0.002f, 0.72f), Yellow);
        room.Shape("Fork", MeshBuilder.Box(new Vector3(0.02f, 0.006f, 0.18f)), new Vector3(-0.55f, TableTop + 0.003f, 0.78f), Color.FromHex("#C9C9CF"));
    }

    private static void Fruit(IndoorRoom room)
    {
        // The cone is turned half over so that its wide end faces up. It still spans 0 to 0.1
        // above the table, because its centre stays at 0.05.
        room.Shape("Fruit Bowl", MeshBuilder.Cone(0.2f, 0.1f), new Vector3(-0.72f, TableTop + 0.05f, 1.12f), Color.FromHex("#D9A066")).Turned(180f, 0f, 0f);
        foreach (var (x, z) in new[] { (-0.8f, 1.14f), (-0.64f, 1.16f) })
            room.Shape("Red Apple", MeshBuilder.Sphere(0.055f), new Vector3(x, TableTop + 0.11f, z), Color.FromHex("#C8443A"));
        room.Shape("Pear", MeshBuilder.Sphere(0.05f), new Vector3(-0.72f, TableTop + 0.15f, 1.2f), Color.FromHex("#A5C85A"));
        for (var i = 0; i < 7; i++)
        {
            // Stacks the grapes in threes: i % 3 is the column, the whole-number i / 3 the layer,
            // and i % 2 staggers the depth. For i = 4 that is column 1, layer 1, no stagger. The
            // steps are smaller than a grape's 0.044 width, so they merge into a bunch.
            var at = new Vector3(-0.5f + ((i % 3) * 0.035f), TableTop + 0.02f + ((i / 3) * 0.03f), 0.98f + ((i % 2) * 0.03f));
            room.Shape("Grape", MeshBuilder.Sphere(0.022f), at, Color.FromHex("#9CC25A"));
        }

        foreach (var (x, yaw) in new[] { (-0.1f, 20f), (-0.05f, 35f) })
            room.Shape("Banana", MeshBuilder.Capsule(0.025f, 0.2f), new Vector3(x, TableTop + 0.025f, 0.9f), Yellow).Turned(0f, yaw, 90f);
    }

    private static void Corners(IndoorRoom room)
    {
        // Its top is at 0.011, and the scene sets the dog bowl at 0.012 within its bounds, so the
        // bowl rests on the red.
        room.Shape("Dog Mat", MeshBuilder.Box(new Vector3(0.75f, 0.01f, 0.5f)), new Vector3(1.35f, 0.006f, 1.6f), Red);
        room.Solid("Water Bowl", MeshBuilder.Cylinder(0.13f, 0.07f), new Vector3(1.6f, 0.035f, 1.75f), Color.FromHex("#C8443A"));
        room.Shape("Chew Bone", MeshBuilder.Capsule(0.025f, 0.18f), new Vector3(1.05f, 0.03f, 1.7f), Color.FromHex("#F2E6CF")).Turned(0f, 60f, 90f);
        room.Solid("Plant Pot", MeshBuilder.Cylinder(0.18f, 0.4f), new Vector3(-2.2f, 0.2f, 1.8f), Color.FromHex("#C86B4A"));
        // The three outer spheres each overlap the first, so the four read as one crown.
        foreach (var (x, y, z) in new[] { (-2.2f, 0.7f, 1.8f), (-2.35f, 0.6f, 1.7f), (-2.05f, 0.62f, 1.75f), (-2.2f, 0.9f, 1.85f) })
            room.Shape("Leaves", MeshBuilder.Sphere(0.17f), new Vector3(x, y, z), Color.FromHex("#5E9F55"));
    }
}
