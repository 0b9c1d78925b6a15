/*
 * Builds the living room search when Build is given a scene. It first sets up an IndoorRoom with
 * its view, light and walls, then hands that room to one static helper per corner, then places the
 * toys, and closes with Finish. The helpers share only the colour fields and fixed world
 * coordinates, so moving a piece of furniture does not move what stands on it or hides beside it.
 * Blocks, cylinders and spheres are placed by their centres, while the toys are placed by the
 * height they rest at.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Level 0's game, "Lost Toys": the daughter's six toys are somewhere in the living room, each
/// hidden by things of its own colour: the duck by the yellow cushion, the bear in the brown
/// armchair, the ball on the blue rug, the picture book among the magazines, the car by the red toy box.
/// </summary>
public sealed class HiddenToysScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    private static readonly Color Floorboards = Color.FromHex("#C99A6B");
    private static readonly Color Wall = Color.FromHex("#F6DCC8");
    private static readonly Color Skirting = Color.FromHex("#FFF6EA");
    private static readonly Color Wood = Color.FromHex("#A0673D");
    private static readonly Color SofaTeal = Color.FromHex("#6FA8A0");
    private static readonly Color Chair = Color.FromHex("#8B5A36");
    private static readonly Color Fur = Color.FromHex("#9A6640");
    /// <summary>
    /// Paints the yellow cushion only. The duck's mesh comes from Toys.RubberDuck and takes no
    /// colour from here, so changing this shade changes how well the cushion hides it.
    /// </summary>
    private static readonly Color Duck = Color.FromHex("#F5CF3A");
    private static readonly Color RugBlue = Color.FromHex("#6F98D2");
    private static readonly Color BallBlue = Color.FromHex("#5D8BD0");
    private static readonly Color ToyRed = Color.FromHex("#D8463F");

    public override string Name => SceneNames.HiddenToys;

    public override void Build(Scene scene)
    {
        // The point given to Lit lies 0.1 to the side of the lamp shade placed in Decor and 0.3
        // above its centre. Nothing links the two, so move them together or the glow will no
        // longer seem to come from the lamp.
        var room = new IndoorRoom(scene)
            .Viewed(new Vector3(0f, 2.05f, -3.9f), 20f, 55f)
            .Lit(new Color(0.50f, 0.46f, 0.44f), Color.FromHex("#FFF0DA"), 0.8f, new Vector3(-3.2f, 1.9f, 2.4f), Color.FromHex("#FFC07A"), 1.1f)
            .Walls(Floorboards, Wall, Skirting);
        room.FloorCover("Floor Planks", FloorPatterns.Planks(8f, 7.5f, 0.24f, Floorboards, Color.FromHex("#BD8C5E"), Color.FromHex("#D3A677"), Color.FromHex("#C3925F")));
        Decor(room);
        Sofa(room);
        Armchair(room);
        CoffeeTable(room);
        Bookshelf(room);
        ToyCorner(room);
        LivingRoomClutter.Build(room);
        LostToys(room);
        // The toys to find and the time to find them in are the level's, from its row of the level table.
        var level = levels.Playing(scene)!;
        // Finish comes after all the furniture and toys are in the room. Playing must return a row
        // for this scene, since a null would throw here. The spread passes a new collection
        // instead of the level's own list.
        room.Finish(level.TimeLimitSeconds, [.. level.HiddenObjects]);
    }

    private static void Decor(IndoorRoom room)
    {
        room.Shape("Window", MeshBuilder.Box(new Vector3(1.6f, 1.1f, 0.04f)), new Vector3(0.4f, 1.85f, 2.98f), Color.FromHex("#BFE3F5"));
        // Larger than the window by 0.075 on each side and set further back, with its front at z
        // 2.985 against the pane's 2.96, so only its edge shows as a border.
        room.Shape("Window Frame", MeshBuilder.Box(new Vector3(1.75f, 1.25f, 0.02f)), new Vector3(0.4f, 1.85f, 2.995f), Skirting);
        room.Shape("Picture", MeshBuilder.Box(new Vector3(0.7f, 0.5f, 0.03f)), new Vector3(-1.8f, 1.95f, 2.98f), Color.FromHex("#E9A27A"));
        // The rug is 0.02 thick and centred at 0.01, so its top is at 0.02, the height at which
        // the blue ball is placed.
        room.Shape("Rug", MeshBuilder.Cylinder(1.55f, 0.02f, 48), new Vector3(0.1f, 0.01f, 0.7f), RugBlue);
        room.Solid("Lamp Pole", MeshBuilder.Cylinder(0.03f, 1.5f), new Vector3(-3.3f, 0.75f, 2.4f), Color.FromHex("#5A4A42"));
        room.Solid("Lamp Shade", MeshBuilder.Cone(0.3f, 0.35f), new Vector3(-3.3f, 1.6f, 2.4f), Color.FromHex("#FFE3B3"));
        room.Solid("Plant Pot", MeshBuilder.Cylinder(0.2f, 0.35f), new Vector3(3.5f, 0.175f, 0.9f), Color.FromHex("#C86B4A"));
        // The sphere reaches down to 0.30 while the pot's top is at 0.35, which sinks the plant
        // slightly into the pot and leaves no gap.
        room.Solid("Plant", MeshBuilder.Sphere(0.35f), new Vector3(3.5f, 0.65f, 0.9f), Color.FromHex("#6BAA5C"));
    }

    private static void Sofa(IndoorRoom room)
    {
        // The seat's top is at 0.45 (0.225 plus half of 0.45). Both cushions and the rubber duck
        // start from that height, so a change here must be carried over to them.
        room.Block("Sofa Seat", new Vector3(2.2f, 0.45f, 0.9f), new Vector3(-1.8f, 0.225f, 2.4f), SofaTeal);
        room.Block("Sofa Back", new Vector3(2.2f, 0.8f, 0.25f), new Vector3(-1.8f, 0.65f, 2.9f), SofaTeal);
        room.Block("Sofa Arm Left", new Vector3(0.25f, 0.65f, 0.9f), new Vector3(-3.0f, 0.325f, 2.4f), SofaTeal);
        room.Block("Sofa Arm Right", new Vector3(0.25f, 0.65f, 0.9f), new Vector3(-0.6f, 0.325f, 2.4f), SofaTeal);
        room.Block("Yellow Cushion", new Vector3(0.5f, 0.42f, 0.14f), new Vector3(-2.35f, 0.66f, 2.72f), Duck);
        room.Block("Pink Cushion", new Vector3(0.5f, 0.42f, 0.14f), new Vector3(-1.15f, 0.66f, 2.72f), Color.FromHex("#F0A3B0"));
    }

    private static void Armchair(IndoorRoom room)
    {
        room.Block("Armchair Seat", new Vector3(0.95f, 0.45f, 0.85f), new Vector3(2.1f, 0.225f, 1.2f), Chair);
        room.Block("Armchair Back", new Vector3(0.95f, 0.85f, 0.2f), new Vector3(2.1f, 0.72f, 1.58f), Chair);
        room.Block("Armchair Arm Left", new Vector3(0.18f, 0.65f, 0.85f), new Vector3(1.55f, 0.325f, 1.2f), Chair);
        room.Block("Armchair Arm Right", new Vector3(0.18f, 0.65f, 0.85f), new Vector3(2.65f, 0.325f, 1.2f), Chair);
        // Lies on the seat from 0.45 to 0.51, just to the right of the teddy bear at x 1.95, so
        // the brown surrounds the bear without covering its spot.
        room.Block("Brown Blanket", new Vector3(0.5f, 0.06f, 0.4f), new Vector3(2.3f, 0.48f, 1.3f), Fur);
    }

    private static void CoffeeTable(IndoorRoom room)
    {
        room.Block("Table Top", new Vector3(1.3f, 0.08f, 0.7f), new Vector3(0.3f, 0.42f, 1.35f), Wood);
        // Each leg is 0.38 high and ends where the table top begins: the top is 0.08 thick around
        // 0.42, so it runs from 0.38 to 0.46.
        foreach (var (x, z) in new[] { (-0.28f, 1.06f), (0.88f, 1.06f), (-0.28f, 1.64f), (0.88f, 1.64f) })
            room.Block("Table Leg", new Vector3(0.07f, 0.38f, 0.07f), new Vector3(x, 0.19f, z), Wood);
        room.Solid("Mug", MeshBuilder.Cylinder(0.06f, 0.12f), new Vector3(0.7f, 0.52f, 1.45f), Color.FromHex("#F3EFE6"));
        room.Block("Magazine", new Vector3(0.32f, 0.02f, 0.24f), new Vector3(0.3f, 0.47f, 1.45f), Color.FromHex("#7FB7A4"));
    }

    private static void Bookshelf(IndoorRoom room)
    {
        room.Block("Shelf Back", new Vector3(1.3f, 1.9f, 0.04f), new Vector3(2.75f, 0.95f, 2.98f), Wood);
        room.Block("Shelf Side Left", new Vector3(0.05f, 1.9f, 0.4f), new Vector3(2.1f, 0.95f, 2.8f), Wood);
        room.Block("Shelf Side Right", new Vector3(0.05f, 1.9f, 0.4f), new Vector3(3.4f, 0.95f, 2.8f), Wood);
        foreach (var y in new[] { 0.05f, 0.6f, 1.2f, 1.88f })
            room.Block("Shelf Board", new Vector3(1.3f, 0.04f, 0.4f), new Vector3(2.75f, y, 2.8f), Wood);
        Color[] books = [Color.FromHex("#D9825B"), Color.FromHex("#6C9BD1"), Color.FromHex("#E6C35C"), Color.FromHex("#8CC084"), Color.FromHex("#C7708A")];
        // Left edge of the next book on the upper shelf. Books are 0.1 wide and the step is 0.125,
        // so the ninth ends at 3.3, inside the right-hand side at 3.4.
        var x = 2.2f;
        for (var i = 0; i < 9; i++)
        {
            // Gives uneven heights that are the same on each build: the remainder runs 0, 3, 2, 1
            // and repeats, so heights run 0.34, 0.46, 0.42, 0.38.
            var height = 0.34f + ((i * 7) % 4) * 0.04f;
            // The fourth book is left out, but x still advances below, which leaves a gap of 0.15
            // in the row.
            if (i != 3)
                room.Block("Book", new Vector3(0.1f, height, 0.26f), new Vector3(x + 0.05f, 1.22f + (height * 0.5f), 2.85f), books[i % books.Length]);
            x += 0.125f;
        }

        // The bottom row stands on the board whose top is at 0.07. The colour index starts two
        // further on and wraps after five, so this row does not repeat the upper row's order.
        for (var i = 0; i < 6; i++)
            room.Block("Book", new Vector3(0.14f, 0.3f, 0.26f), new Vector3(2.3f + (i * 0.16f), 0.22f, 2.85f), books[(i + 2) % books.Length]);
        for (var i = 0; i < 4; i++)
            room.Block("Book", new Vector3(0.12f, 0.32f, 0.26f), new Vector3(2.3f + (i * 0.14f), 0.78f, 2.85f), books[(i + 1) % books.Length]);
        room.Solid("Vase", MeshBuilder.Cylinder(0.08f, 0.3f), new Vector3(3.1f, 0.77f, 2.8f), Color.FromHex("#9BC4D8"));
    }

    private static void ToyCorner(IndoorRoom room)
    {
        room.Block("Toy Box", new Vector3(0.8f, 0.5f, 0.5f), new Vector3(-2.4f, 0.25f, 0.6f), ToyRed);
        room.Block("Toy Box Lid", new Vector3(0.84f, 0.05f, 0.54f), new Vector3(-2.4f, 0.52f, 0.6f), Color.FromHex("#B8362F"));
        room.Block("Red Cushion", new Vector3(0.45f, 0.12f, 0.45f), new Vector3(-1.2f, 0.06f, 0.85f), ToyRed);
        // Paired by index with the positions below, so both arrays must keep the same length; a
        // fifth position without a colour would throw.
        Color[] blocks = [Color.FromHex("#E6C35C"), ToyRed, Color.FromHex("#8CC084"), Color.FromHex("#6C9BD1")];
        (float X, float Z)[] at = [(0.45f, 0.5f), (1.55f, 0.45f), (1.35f, 0.0f), (0.35f, 0.95f)];
        for (var i = 0; i < at.Length; i++)
            room.Block("Building Block", new Vector3(0.12f, 0.12f, 0.12f), new Vector3(at[i].X, 0.06f, at[i].Z), blocks[i]);
    }

    private static void LostToys(IndoorRoom room)
    {
        // The height is the top of the armchair's seat, 0.45, not a centre as for the blocks.
        room.Findable("Teddy Bear", Toys.TeddyBear, new Vector3(1.95f, 0.45f, 1.1f));
        // The last argument is the scale, making the duck a quarter larger. It sits in front of
        // the yellow cushion and to its right, on the sofa seat.
        room.Findable("Rubber Duck", Toys.RubberDuck, new Vector3(-1.85f, 0.45f, 2.35f), 150f, 1.25f);
        room.Findable("Toy Train", Toys.ToyTrain, new Vector3(0.95f, 0f, 0.25f), 90f);
        room.Findable("Blue Ball", Toys.BlueBall, new Vector3(-0.45f, 0.02f, 0.45f));
        // 0.46 is the coffee table's top, the same surface the magazine lies on.
        room.Findable("Picture Book", Toys.PictureBook, new Vector3(-0.05f, 0.46f, 1.2f), 160f);
        room.Findable("Red Car", Toys.RedCar, new Vector3(-1.55f, 0f, 0.3f), 120f);
    }
}
