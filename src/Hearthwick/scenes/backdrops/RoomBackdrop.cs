using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// A lit corner of the home behind a level's message: a room of the house with its furniture, or
/// the garden, with its own sun and lamp so a level in the evening is warmer and darker. Built
/// round the origin, open towards +z, where <see cref="CameraAt"/> looks in from.
/// </summary>
public static class RoomBackdrop
{
    public static readonly Vector3 CameraAt = new(0f, 2.0f, 6.6f);
    public static readonly Vector3 LookAt = new(0f, 1.15f, 0f);

    private const float Width = 9f;
    private const float Depth = 6f;
    private const float Height = 6f;

    // Floor and side walls run on past the side the room is looked into from, to the front wall.
    private const float Reach = 4f;

    private const float WallThickness = 0.12f;

    /// <summary>The air inside a room's walls, floor and ceiling (the garden has no walls).</summary>
    public static Bounds Inside { get; } = Bounds.FromMinMax(
        new Vector3((-Width + WallThickness) * 0.5f, 0f, (-Depth + WallThickness) * 0.5f),
        new Vector3((Width - WallThickness) * 0.5f, Height - 0.05f, (Depth * 0.5f) + Reach - (WallThickness * 0.5f)));

    /// <summary>The camera for the rooms: one per scene, looking in from the open side (at <see cref="LookAt"/> unless told).</summary>
    public static SceneObject MainCamera(Scene scene, Vector3? lookAt = null)
    {
        var camera = scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(CameraAt.X, CameraAt.Y, CameraAt.Z)
            .With<Camera>(c => c.FieldOfView = 50f);
        camera.Transform.LookAt(lookAt ?? LookAt);
        return camera;
    }

    /// <summary>
    /// The room, or the garden. An opening (world x and height of its lower-left corner, width and
    /// height, metres) cuts the back wall open in place of its small window; the caller frames it.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, RoomKind kind, bool evening, Rect? opening = null)
    {
        var root = Root(scene, parent, kind.ToString());
        var sun = evening ? Color.FromHex("#FFC89A") : Color.FromHex("#FFF1DC");
        scene.Create("Sun", root).Turned(48f, 150f, 0f).With<Light>(l => (l.Color, l.Intensity) = (sun, evening ? 0.35f : 0.85f));
        scene.Create("Lamp Light", root).At(-2.6f, 2.4f, 1.2f)
            .With<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, Color.FromHex("#FFB86B"), evening ? 1.5f : 0.7f, 7f));
        if (kind == RoomKind.Garden)
        {
            GardenCorner(scene, root);
        }
        else
        {
            // A soft light from the other side, so the wall the sun leaves in shade is not a dark slab.
            scene.Create("Fill", root).Turned(15f, 330f, 0f).With<Light>(l => (l.Color, l.Intensity) = (sun, evening ? 0.18f : 0.4f));
            Room(scene, root, kind, evening, opening);
        }
        return root;
    }

    private static void Room(Scene scene, SceneObject root, RoomKind kind, bool evening, Rect? opening)
    {
        Part(root, "Floor", Shapes.Cube, ContentColors.Floor, V(0f, -0.05f, Reach * 0.5f), V(Width, 0.1f, Depth + Reach));
        for (var i = 1; i < (int)(Width / 0.6f); i++)
            Part(root, $"Board{i}", Shapes.Cube, ContentColors.Oak, V(-Width * 0.5f + i * 0.6f, 0.001f, Reach * 0.5f), V(0.02f, 0.002f, Depth + Reach));
        var wall = Wall(kind);
        if (opening is { } hole)
            OpenBackWall(root, wall, hole);
        else
            Part(root, "BackWall", Shapes.Cube, wall, V(0f, Height * 0.5f, -Depth * 0.5f), V(Width, Height, 0.12f));
        Part(root, "LeftWall", Shapes.Cube, wall, V(-Width * 0.5f, Height * 0.5f, Reach * 0.5f), V(WallThickness, Height, Depth + Reach));
        Part(root, "RightWall", Shapes.Cube, wall, V(Width * 0.5f, Height * 0.5f, Reach * 0.5f), V(WallThickness, Height, Depth + Reach));
        // The wall behind the camera closes the room: a story's view can turn all the way round.
        var front = (Depth * 0.5f) + Reach;
        Part(root, "FrontWall", Shapes.Cube, wall, V(0f, Height * 0.5f, front), V(Width, Height, WallThickness));
        Part(root, "FrontSkirting", Shapes.Cube, ContentColors.White, V(0f, 0.06f, front - 0.07f), V(Width, 0.12f, 0.02f));
        Window(scene, root, evening).At(1.4f, 1.7f, front - 0.08f).Turned(0f, 180f, 0f);
        Part(root, "Ceiling", Shapes.Cube, ContentColors.White, V(0f, Height, Reach * 0.5f), V(Width, 0.1f, Depth + Reach));
        Part(root, "Skirting", Shapes.Cube, ContentColors.White, V(0f, 0.06f, -Depth * 0.5f + 0.07f), V(Width, 0.12f, 0.02f));
        if (opening is null)
            Window(scene, root, evening).At(-1.6f, 1.7f, -Depth * 0.5f + 0.08f);

        House.Door(scene, root).At(Width * 0.5f - 0.08f, 0f, 0.6f).Turned(0f, -90f, 0f);
        Furnish(scene, root, kind);
    }

    /// <summary>A window on a wall, dark with the night behind it in the evening.</summary>
    private static SceneObject Window(Scene scene, SceneObject root, bool evening)
    {
        var window = House.Window(scene, root);
        if (evening)
            Part(window, "Night", Shapes.Cube, Color.FromHex("#2B3560"), V(0f, 0f, 0.036f), V(1.1f, 0.9f, 0.005f));
        return window;
    }

    /// <summary>The back wall in four pieces round an opening: under it, over it, and either side.</summary>
    private static void OpenBackWall(SceneObject root, Color wall, Rect hole)
    {
        var back = Root(root.Scene, root, "BackWall").At(0f, 0f, -Depth * 0.5f);
        var left = -Width * 0.5f;
        var right = Width * 0.5f;
        Piece("Under", left, right, 0f, hole.Y);
        Piece("Over", left, right, hole.YMax, Height);
        Piece("Beside1", left, hole.X, hole.Y, hole.YMax);
        Piece("Beside2", hole.XMax, right, hole.Y, hole.YMax);

        void Piece(string name, float x0, float x1, float y0, float y1) =>
            Part(back, name, Shapes.Cube, wall, V((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, 0f), V(x1 - x0, y1 - y0, 0.12f));
    }

    private static void Furnish(Scene scene, SceneObject root, RoomKind kind)
    {
        switch (kind)
        {
            case RoomKind.LivingRoom:
                Furniture.Rug(scene, root).At(-0.3f, 0f, 0.4f);
                Furniture.Sofa(scene, root).At(-0.8f, 0f, -2.1f);
                Furniture.Armchair(scene, root).At(-3.2f, 0f, -0.6f).Turned(0f, 50f, 0f);
                Furniture.Lamp(scene, root).At(-3.6f, 0f, -2.3f);
                Furniture.Shelves(scene, root).At(2.9f, 0f, -2.6f);
                Toys.TeddyBear(scene, root).At(-2.3f, 0f, 1.6f).Turned(0f, 20f, 0f);
                Toys.BlueBall(scene, root).At(2.4f, 0f, 1.8f);
                break;
            case RoomKind.Kitchen:
                Furniture.KitchenCounter(scene, root).At(-1.5f, 0f, -2.5f);
                Furniture.Stove(scene, root).At(0.4f, 0f, -2.5f);
                Furniture.Fridge(scene, root).At(3.6f, 0f, -2.4f);
                Furniture.Table(scene, root).At(-2.4f, 0f, 0.3f);
                Furniture.Chair(scene, root).At(-3.5f, 0f, 0.3f).Turned(0f, 90f, 0f);
                KitchenItems.CookieJar(scene, root).At(-2.4f, 0.78f, 0.3f);
                KitchenItems.DogBowl(scene, root).At(2.6f, 0f, 1.4f);
                break;
            case RoomKind.Hallway:
                House.Door(scene, root).At(1.6f, 0f, -Depth * 0.5f + 0.08f);
                Furniture.Rug(scene, root).At(0.8f, 0f, 0.2f);
                Furniture.Shelves(scene, root).At(-3.4f, 0f, -2.6f);
                Furniture.Lamp(scene, root).At(3.6f, 0f, -2.3f);
                Part(root, "PhotoFrame", Shapes.Block, ContentColors.Walnut, V(-1.6f, 2.9f, -Depth * 0.5f + 0.09f), V(0.9f, 0.7f, 0.05f));
                Part(root, "Photo", Shapes.Cube, ContentColors.WallLemon, V(-1.6f, 2.9f, -Depth * 0.5f + 0.12f), V(0.74f, 0.54f, 0.01f));
                break;
            case RoomKind.Nursery:
                Furniture.Rug(scene, root).At(0f, 0f, 0.4f);
                Furniture.Crib(scene, root).At(-2.2f, 0f, -1.6f);
                Furniture.Shelves(scene, root).At(2.9f, 0f, -2.6f);
                Furniture.Lamp(scene, root).At(-3.7f, 0f, -2.4f);
                Toys.TeddyBear(scene, root).At(2.2f, 0f, 1.5f).Turned(0f, -25f, 0f);
                Toys.RubberDuck(scene, root).At(-0.9f, 0f, 1.8f);
                break;
            case RoomKind.Playroom:
                Furniture.Rug(scene, root).At(0f, 0f, 0.3f);
                Furniture.Shelves(scene, root).At(-2.6f, 0f, -2.6f);
                Furniture.Table(scene, root).At(2.8f, 0f, -1.6f);
                Toys.Blocks(scene, root).At(-1.2f, 0f, 1.2f);
                Toys.ToyTrain(scene, root).At(-2.6f, 0f, 0.8f).Turned(0f, 30f, 0f);
                Toys.BlueBall(scene, root).At(2.3f, 0f, 1.6f);
                Toys.RubberDuck(scene, root).At(0.4f, 0f, 2.0f);
                Toys.PictureBook(scene, root).At(-0.4f, 0f, -0.6f);
                break;
        }
    }

    private static void GardenCorner(Scene scene, SceneObject root)
    {
        Garden.Lawn(scene, root, 30f, 20f);
        Garden.Path(scene, root, 10f).At(-0.6f, 0f, 0f).Turned(0f, 15f, 0f);
        Garden.Fence(scene, root, 16f).At(0f, 0f, -3.4f);
        Garden.Tree(scene, root).At(-3.6f, 0f, -2.2f);
        Garden.Tree(scene, root).At(3.9f, 0f, -1.6f);
        Garden.Tree(scene, root).At(-7f, 0f, -6f);
        Toys.RedCar(scene, root).At(2.4f, 0f, 1.6f).Turned(0f, -30f, 0f);
    }

    private static Color Wall(RoomKind kind) => kind switch
    {
        RoomKind.Kitchen => ContentColors.WallMint,
        RoomKind.Hallway => ContentColors.WallRose,
        RoomKind.Nursery => ContentColors.WallLemon,
        RoomKind.Playroom => ContentColors.WallSky,
        _ => ContentColors.WallPeach,
    };
}
