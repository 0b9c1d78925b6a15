/*
 * Builds the kitchen search level in one pass when Build is called on its scene. One
 * HiddenObjectRoom is lit, given its walls and handed through helpers that each add an area:
 * window and lamp, counter, table, dog's corner, and last the things to find. Finish then receives
 * the time limit and the list of names. The helpers share only the room and the colours, yet their
 * coordinates depend on each other: a thing rests on a surface whose height another helper sets,
 * so moving a surface means moving what stands on it.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Level 8's game, "Dinner Time": eight things to find in the kitchen in the evening light, with
/// less time each: the spoon on the wooden worktop, the salt among the pots, the teacup among the
/// plates, the green apple in the fruit bowl, the mitt by the hob, the cookie jar among the
/// tins, the lemon on the yellow napkin and Biscuit's bowl on his mat.
/// </summary>
public sealed class KitchenSearchScene : SceneSetup
{
    /// <summary>Seconds to find them all.</summary>
    public const int TimeToLose = 75;

    /// <summary>The things, in the order the prompt asks for them.</summary>
    public static readonly string[] Order = ["Wooden Spoon", "Salt Shaker", "Teacup", "Green Apple", "Oven Mitt", "Cookie Jar", "Yellow Lemon", "Dog Bowl"];

    private static readonly Color Tiles = Color.FromHex("#D8C3A5");
    private static readonly Color Wall = Color.FromHex("#E9D6B8");
    private static readonly Color Skirting = Color.FromHex("#F7EBDA");
    private static readonly Color Cabinet = Color.FromHex("#8FB3A0");
    private static readonly Color Worktop = Color.FromHex("#B98552");
    private static readonly Color Spoon = Color.FromHex("#C28D58");
    private static readonly Color TableWood = Color.FromHex("#9C6840");
    private static readonly Color Crockery = Color.FromHex("#F4EFE4");
    private static readonly Color Tin = Color.FromHex("#E8D2A6");
    private static readonly Color Towel = Color.FromHex("#D2503F");
    private static readonly Color Lemon = Color.FromHex("#F4D23C");
    private static readonly Color Apple = Color.FromHex("#8CC34A");

    public override string Name => "KitchenSearch";

    public override void Build(Scene scene)
    {
        // The position given to Lit, (0, 2.3, 0.9), lies straight under the pendant shade that
        // Evening hangs at the same x and z, so the light seems to come from the lamp. Move the
        // two together.
        var room = new HiddenObjectRoom(scene)
            .Lit(new Color(0.36f, 0.31f, 0.34f), Color.FromHex("#FFB37A"), 0.5f, new Vector3(0f, 2.3f, 0.9f), Color.FromHex("#FFC98A"), 1.4f)
            .Walls(Tiles, Wall, Skirting);
        Evening(room);
        Counter(room);
        Table(room);
        DogCorner(room);
        Things(room);
        // Runs once the room holds everything, because Order names the things that Things has just
        // registered.
        room.Finish(TimeToLose, Order);
    }

    private static void Evening(HiddenObjectRoom room)
    {
        // The pane's front is at z 2.96 and the frame's at 2.985, so the pane stands in front. The
        // frame shows only as a border of 0.075 on each side, being 0.15 wider and taller.
        room.Shape("Window", MeshBuilder.Box(new Vector3(1.5f, 0.8f, 0.04f)), new Vector3(-0.6f, 1.75f, 2.98f), Color.FromHex("#3E3A6B"));
        room.Shape("Window Frame", MeshBuilder.Box(new Vector3(1.65f, 0.95f, 0.02f)), new Vector3(-0.6f, 1.75f, 2.995f), Skirting);
        room.Shape("Moon", MeshBuilder.Sphere(0.08f), new Vector3(-0.2f, 1.95f, 2.95f), Color.FromHex("#FFF4C8"));
        room.Solid("Pendant Cord", MeshBuilder.Cylinder(0.01f, 0.6f), new Vector3(0f, 2.9f, 0.9f), Color.FromHex("#3B3B45"));
        room.Solid("Pendant Shade", MeshBuilder.Cone(0.25f, 0.25f), new Vector3(0f, 2.5f, 0.9f), Color.FromHex("#FFD9A0"));
    }

    private static void Counter(HiddenObjectRoom room)
    {
        room.Block("Cabinets", new Vector3(7.6f, 0.9f, 0.6f), new Vector3(0f, 0.45f, 2.7f), Cabinet);
        // The height everything on the counter is worked out from: the cabinets end at 0.9, and
        // this slab, 0.05 thick around 0.925, ends at 0.95. The pot, 0.18 tall, is therefore
        // centred at 0.95 + 0.09 = 1.04.
        room.Block("Worktop", new Vector3(7.8f, 0.05f, 0.66f), new Vector3(0f, 0.925f, 2.68f), Worktop);
        // A thin front rather than a whole oven: it reaches z 2.385, just proud of the cabinets'
        // front at 2.4. The handle starts where it ends, and the towel overlaps the handle so that
        // it seems to hang there.
        room.Block("Oven", new Vector3(0.8f, 0.8f, 0.02f), new Vector3(1.8f, 0.45f, 2.395f), Color.FromHex("#4A4A52"));
        room.Block("Oven Handle", new Vector3(0.6f, 0.03f, 0.05f), new Vector3(1.8f, 0.78f, 2.36f), Color.FromHex("#C9C9CF"));
        room.Block("Tea Towel", new Vector3(0.22f, 0.34f, 0.02f), new Vector3(1.65f, 0.62f, 2.34f), Towel);
        room.Shape("Hob Ring", MeshBuilder.Cylinder(0.12f, 0.012f), new Vector3(1.6f, 0.956f, 2.7f), Color.FromHex("#2F2F36"));
        room.Shape("Hob Ring", MeshBuilder.Cylinder(0.12f, 0.012f), new Vector3(2.0f, 0.956f, 2.7f), Color.FromHex("#2F2F36"));
        room.Solid("Pot", MeshBuilder.Cylinder(0.16f, 0.18f), new Vector3(1.6f, 1.04f, 2.75f), Color.FromHex("#B5B8C0"));
        room.Solid("Pepper Shaker", MeshBuilder.Cylinder(0.035f, 0.14f), new Vector3(0.32f, 1.02f, 2.62f), Color.FromHex("#4A4038"));
        room.Solid("Oil Bottle", MeshBuilder.Cylinder(0.045f, 0.26f), new Vector3(0.05f, 1.08f, 2.75f), Color.FromHex("#C9B04A"));
        room.Solid("Utensil Pot", MeshBuilder.Cylinder(0.07f, 0.18f), new Vector3(-1.55f, 1.04f, 2.8f), Worktop);
        // The board takes the Spoon colour, which is within nine steps of Worktop in each channel,
        // and lies just behind the wooden spoon's place, so the spoon is looked for among wood
        // tones.
        room.Block("Chopping Board", new Vector3(0.4f, 0.02f, 0.28f), new Vector3(-0.9f, 0.96f, 2.75f), Spoon);
        room.Solid("Tin", MeshBuilder.Cylinder(0.09f, 0.22f), new Vector3(-2.55f, 1.06f, 2.8f), Tin);
        room.Solid("Tin", MeshBuilder.Cylinder(0.08f, 0.18f), new Vector3(-1.95f, 1.04f, 2.8f), Tin);
        // Reaches forward to z 2.25, past the worktop's edge at 2.35, and so covers the right end
        // of the counter.
        room.Block("Fridge", new Vector3(0.9f, 2.0f, 0.7f), new Vector3(3.4f, 1.0f, 2.6f), Color.FromHex("#EDEDED"));
        room.Block("Wall Cupboard", new Vector3(2.6f, 0.7f, 0.35f), new Vector3(-2.2f, 2.45f, 2.83f), Cabinet);
    }

    private static void Table(HiddenObjectRoom room)
    {
        room.Block("Table Top", new Vector3(1.6f, 0.06f, 0.9f), new Vector3(0f, 0.75f, 0.9f), TableWood);
        // Each leg is set in 0.08 from the table's edges and ends at 0.72, the underside of the
        // top, whose upper face is at 0.78.
        foreach (var (x, z) in new[] { (-0.72f, 0.53f), (0.72f, 0.53f), (-0.72f, 1.27f), (0.72f, 1.27f) })
            room.Block("Table Leg", new Vector3(0.07f, 0.72f, 0.07f), new Vector3(x, 0.36f, z), TableWood);
        room.Block("Chair Seat", new Vector3(0.45f, 0.05f, 0.45f), new Vector3(-0.45f, 0.45f, 1.65f), TableWood);
        room.Block("Chair Back", new Vector3(0.45f, 0.6f, 0.05f), new Vector3(-0.45f, 0.75f, 1.88f), TableWood);
        room.Block("Chair Seat", new Vector3(0.45f, 0.05f, 0.45f), new Vector3(0.5f, 0.45f, 1.65f), TableWood);
        room.Block("Chair Back", new Vector3(0.45f, 0.6f, 0.05f), new Vector3(0.5f, 0.75f, 1.88f), TableWood);
        room.Solid("Plate", MeshBuilder.Cylinder(0.14f, 0.02f), new Vector3(0.2f, 0.79f, 1.0f), Crockery);
        room.Solid("Plate", MeshBuilder.Cylinder(0.14f, 0.02f), new Vector3(0.62f, 0.79f, 1.05f), Crockery);
        room.Solid("Jug", MeshBuilder.Cylinder(0.07f, 0.2f), new Vector3(0.1f, 0.88f, 1.2f), Crockery);
        room.Shape("Fruit Bowl", MeshBuilder.Cone(0.22f, 0.12f), new Vector3(-0.42f, 0.84f, 1.05f), Color.FromHex("#D9A066"));
        // These stand at a larger z than the green apple at 0.98, so seen from the side the oven
        // faces they are behind it and do not cover it.
        foreach (var (x, z) in new[] { (-0.52f, 1.12f), (-0.32f, 1.14f) })
            room.Shape("Red Apple", MeshBuilder.Sphere(0.06f), new Vector3(x, 0.9f, z), Color.FromHex("#C8443A"));
        room.Shape("Pear", MeshBuilder.Sphere(0.055f), new Vector3(-0.42f, 0.93f, 1.16f), Color.FromHex("#A5C85A"));
        // Shares the Lemon colour so that the lemon, placed at the same x and z, is hard to tell
        // from its background.
        room.Shape("Napkin", MeshBuilder.Box(new Vector3(0.22f, 0.005f, 0.22f)), new Vector3(0.45f, 0.783f, 0.62f), Lemon);
    }

    private static void DogCorner(HiddenObjectRoom room)
    {
        // The mat is 0.01 thick and lies on the floor, which is why the dog bowl in Things starts
        // at y 0.01.
        room.Shape("Dog Mat", MeshBuilder.Box(new Vector3(0.8f, 0.01f, 0.55f)), new Vector3(2.3f, 0.005f, 0.6f), Color.FromHex("#C8503F"));
        room.Solid("Water Bowl", MeshBuilder.Cylinder(0.14f, 0.07f), new Vector3(2.62f, 0.035f, 0.75f), Color.FromHex("#D2503F"));
        room.Solid("Dog Basket", MeshBuilder.Torus(0.35f, 0.1f), new Vector3(-2.7f, 0.1f, 0.9f), Color.FromHex("#B08550"));
    }

    private static void Things(HiddenObjectRoom room)
    {
        // The names repeat the entries of Order, so a renamed thing has to change in both places.
        // The heights are those of the surfaces underneath: 0.95 on the worktop, 0.8 on a plate,
        // 0.785 on the napkin.
        room.Findable("Wooden Spoon", KitchenItems.WoodenSpoon, new Vector3(-1.1f, 0.95f, 2.52f), 100f);
        room.Findable("Salt Shaker", KitchenItems.SaltShaker, new Vector3(0.5f, 0.95f, 2.58f));
        room.Findable("Teacup", KitchenItems.Teacup, new Vector3(0.62f, 0.8f, 1.05f));
        room.Findable("Green Apple", KitchenItems.GreenApple, new Vector3(-0.42f, 0.86f, 0.98f));
        room.Findable("Oven Mitt", KitchenItems.OvenMitt, new Vector3(1.15f, 0.95f, 2.55f), 150f);
        // Stands midway between the two tins at x -2.55 and -1.95, and 0.2 nearer the front, so
        // they flank it without covering it.
        room.Findable("Cookie Jar", KitchenItems.CookieJar, new Vector3(-2.25f, 0.95f, 2.6f));
        room.Findable("Yellow Lemon", KitchenItems.YellowLemon, new Vector3(0.45f, 0.785f, 0.62f), 120f);
        room.Findable("Dog Bowl", KitchenItems.DogBowl, new Vector3(2.15f, 0.01f, 0.5f));
    }
}
