using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The playroom of "TidyUp", seen from above its doorway: the bed and bedside table, a low shelf,
/// the toy box by the door, a rug, the son, and the five toys on the floor. Every place a toy goes
/// has a surface that holds it (box colliders under the duvet, the shelf top, the table top and the
/// toy box's floor and walls) and a soft disc in the toy's colour that shows where it belongs.
/// </summary>
internal static class Playroom
{
    /// <summary>The toys, their looks, where they lie and where they belong (a place's height is the surface it rests on).</summary>
    public static readonly (string Look, Func<Scene, SceneObject?, SceneObject> Make, Color Colour, Vector3 Lies, float Yaw, Vector3 Belongs)[] Toys =
    [
        ("Teddy Bear", Hearthwick.Toys.TeddyBear, ContentColors.Toffee, new(0.95f, 0f, -0.35f), 200f, new(2.6f, BedTop, 1.45f)),
        ("Rubber Duck", Hearthwick.Toys.RubberDuck, ContentColors.ToyYellow, new(-0.45f, 0f, 0.95f), 150f, new(-2.12f, BoxFloor, -0.62f)),
        ("Toy Train", Hearthwick.Toys.ToyTrain, ContentColors.ToyBlue, new(1.55f, 0f, 0.55f), 120f, new(-2.4f, ShelfTop, 2.78f)),
        ("Red Car", Hearthwick.Toys.RedCar, ContentColors.ToyRed, new(-0.85f, 0f, -1.05f), 160f, new(-1.68f, BoxFloor, -0.62f)),
        ("Picture Book", Hearthwick.Toys.PictureBook, ContentColors.ToyGreen, new(0.25f, 0f, 1.45f), 190f, new(1.35f, TableTop, 2.7f)),
    ];

    private const float BedTop = 0.57f;
    private const float BoxFloor = 0.05f;
    private const float ShelfTop = 0.87f;
    private const float TableTop = 0.5f;

    private static readonly Vector3 BoxAt = new(-1.9f, 0f, -0.62f);
    private static readonly Vector3 BoxSize = new(1.0f, 0.32f, 0.7f);
    private const float BoxWall = 0.05f;

    public static void Build(IndoorRoom room)
    {
        var scene = room.Scene;
        room.FloorCover("Floor Planks", FloorPatterns.Planks(8f, 7.5f, 0.24f, Color.FromHex("#D2A679"), Color.FromHex("#C4976A"), Color.FromHex("#DDB488"), Color.FromHex("#CB9C6E")));
        room.Shape("Rug", MeshBuilder.Cylinder(1.35f, 0.02f, 40), new Vector3(0.3f, 0.01f, 0.55f), Color.FromHex("#F4B8C0"));
        room.Shape("Window", MeshBuilder.Box(new Vector3(1.5f, 1.0f, 0.04f)), new Vector3(0.1f, 1.9f, 2.98f), Color.FromHex("#BFE3F5"));
        room.Shape("Window Frame", MeshBuilder.Box(new Vector3(1.65f, 1.15f, 0.02f)), new Vector3(0.1f, 1.9f, 2.995f), Color.FromHex("#FFF6EA"));
        Bed(scene);
        room.Block("Bedside Table", new Vector3(0.5f, TableTop, 0.45f), new Vector3(1.35f, TableTop * 0.5f, 2.7f), ContentColors.Oak);
        Shelf(room);
        People.Son(scene).At(2.55f, 0f, -0.55f).Turned(0f, 200f, 0f);
    }

    /// <summary>The bed against the back wall; a box collider under the duvet holds what is put on it.</summary>
    private static void Bed(Scene scene)
    {
        Furniture.Bed(scene).At(2.6f, 0f, 1.95f).Turned(0f, 180f, 0f);
        scene.Create("Bed Top").At(2.6f, BedTop * 0.5f, 1.95f)
            .With<BoxCollider>(b => b.Size = new Vector3(1.45f, BedTop, 2.0f));
    }

    private static void Shelf(IndoorRoom room)
    {
        var wood = ContentColors.Oak;
        room.Block("Shelf Top", new Vector3(1.3f, 0.04f, 0.4f), new Vector3(-2.4f, ShelfTop - 0.02f, 2.8f), wood);
        room.Block("Shelf Board", new Vector3(1.3f, 0.04f, 0.4f), new Vector3(-2.4f, 0.45f, 2.8f), wood);
        room.Block("Shelf Side", new Vector3(0.05f, ShelfTop, 0.4f), new Vector3(-3.05f, ShelfTop * 0.5f, 2.8f), wood);
        room.Block("Shelf Side", new Vector3(0.05f, ShelfTop, 0.4f), new Vector3(-1.75f, ShelfTop * 0.5f, 2.8f), wood);
        room.Shape("Shelf Back", MeshBuilder.Box(new Vector3(1.3f, ShelfTop, 0.02f)), new Vector3(-2.4f, ShelfTop * 0.5f, 3.0f), ContentColors.Walnut);
        Color[] books = [ContentColors.ToyRed, ContentColors.ToyBlue, ContentColors.Sunny, ContentColors.ToyGreen, ContentColors.Lilac];
        var book = MeshBuilder.Box(new Vector3(0.1f, 0.3f, 0.26f));
        for (var i = 0; i < 7; i++)
            room.Shape("Book", book, new Vector3(-2.95f + i * 0.12f, 0.62f, 2.82f), books[i % books.Length]);
        Hearthwick.Toys.Blocks(room.Scene).At(-2.4f, 0.07f, 2.8f).Turned(0f, 160f, 0f);
    }

    /// <summary>
    /// The toy box: "ToyBox" is what the player sees (and what swells while a toy is near its
    /// place); its floor and four walls are box colliders beside it that never change size.
    /// </summary>
    public static Animator ToyBox(Scene scene)
    {
        var box = Root(scene, null, "ToyBox").At(BoxAt.X, BoxAt.Y, BoxAt.Z);
        var teal = Color.FromHex("#5FA39A");
        var half = BoxSize * 0.5f;
        Part(box, "Bottom", Shapes.Cube, Color.FromHex("#4A857D"), V(0f, BoxFloor * 0.5f, 0f), V(BoxSize.X, BoxFloor, BoxSize.Z));
        Part(box, "Front", Shapes.Block, teal, V(0f, half.Y, -half.Z), V(BoxSize.X, BoxSize.Y, BoxWall));
        Part(box, "Back", Shapes.Block, teal, V(0f, half.Y, half.Z), V(BoxSize.X, BoxSize.Y, BoxWall));
        Part(box, "Left", Shapes.Block, teal, V(-half.X, half.Y, 0f), V(BoxWall, BoxSize.Y, BoxSize.Z));
        Part(box, "Right", Shapes.Block, teal, V(half.X, half.Y, 0f), V(BoxWall, BoxSize.Y, BoxSize.Z));
        Part(box, "Star", Shapes.Cylinder, ContentColors.Sunny, V(0f, half.Y, -half.Z - 0.03f), V(0.16f, 0.01f, 0.16f), V(90f, 0f, 0f));

        var walls = scene.Create("ToyBoxWalls").At(BoxAt.X, BoxAt.Y, BoxAt.Z);
        Wall(walls, V(0f, BoxFloor * 0.5f, 0f), V(BoxSize.X, BoxFloor, BoxSize.Z));
        Wall(walls, V(0f, half.Y, -half.Z), V(BoxSize.X, BoxSize.Y, BoxWall));
        Wall(walls, V(0f, half.Y, half.Z), V(BoxSize.X, BoxSize.Y, BoxWall));
        Wall(walls, V(-half.X, half.Y, 0f), V(BoxWall, BoxSize.Y, BoxSize.Z));
        Wall(walls, V(half.X, half.Y, 0f), V(BoxWall, BoxSize.Y, BoxSize.Z));

        var animator = box.AddComponent<Animator>();
        animator.Controller = Animations.Basket;
        return animator;
    }

    private static void Wall(SceneObject walls, Vector3 at, Vector3 size) =>
        walls.Scene.Create("ToyBoxWall", walls).At(at.X, at.Y, at.Z).With<BoxCollider>(b => b.Size = size);

    /// <summary>A toy's place: an empty marker turned to face the doorway, with a soft disc in the toy's colour.</summary>
    public static SceneObject Spot(Scene scene, int index)
    {
        var (_, _, colour, _, yaw, belongs) = Toys[index];
        var spot = scene.Create("Spot" + index).At(belongs.X, belongs.Y, belongs.Z).Turned(0f, yaw, 0f);
        var disc = Part(spot, "Mark", Shapes.Cylinder, colour.WithAlpha(0.85f), V(0f, 0.004f, 0f), V(0.34f, 0.006f, 0.34f));
        disc.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        return spot;
    }
}
