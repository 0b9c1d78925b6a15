using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The family home as open-fronted rooms (the camera looks in from +z): wooden floors, pastel
/// walls, a window in the back wall and a door in the side wall. Floors sit at y = 0.
/// </summary>
public static class House
{
    public const float WallHeight = 2.6f;
    public const float WallThickness = 0.12f;

    /// <summary>Four rooms in a square: living room and kitchen in front, playroom and nursery behind.</summary>
    public static SceneObject Home(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "House");
        Room(scene, root, "LivingRoom", 6f, 5f, ContentColors.WallPeach).At(-3f, 0f, 2.5f);
        Room(scene, root, "Kitchen", 6f, 5f, ContentColors.WallMint).At(3f, 0f, 2.5f);
        Room(scene, root, "Playroom", 6f, 5f, ContentColors.WallSky).At(-3f, 0f, -2.5f);
        Room(scene, root, "Nursery", 6f, 5f, ContentColors.WallLemon).At(3f, 0f, -2.5f);
        return root;
    }

    /// <summary>One room centred on its origin, width along x and depth along z.</summary>
    public static SceneObject Room(Scene scene, SceneObject? parent, string name, float width, float depth, Color wall)
    {
        var root = Root(scene, parent, name);
        var h = WallHeight;
        Part(root, "Floor", Shapes.Cube, ContentColors.Floor, V(0f, -0.05f, 0f), V(width, 0.1f, depth));
        for (var i = 1; i < (int)(width / 0.5f); i++)
            Part(root, $"Board{i}", Shapes.Cube, ContentColors.Oak, V(-width * 0.5f + i * 0.5f, 0.001f, 0f), V(0.02f, 0.002f, depth));
        Part(root, "BackWall", Shapes.Cube, wall, V(0f, h * 0.5f, -depth * 0.5f), V(width, h, WallThickness));
        Part(root, "LeftWall", Shapes.Cube, wall, V(-width * 0.5f, h * 0.5f, 0f), V(WallThickness, h, depth));
        Part(root, "RightWall", Shapes.Cube, wall, V(width * 0.5f, h * 0.5f, 0f), V(WallThickness, h, depth));
        Part(root, "Skirting", Shapes.Cube, ContentColors.White, V(0f, 0.06f, -depth * 0.5f + 0.07f), V(width, 0.12f, 0.02f));
        Window(scene, root).At(0f, 1.5f, -depth * 0.5f + 0.07f);
        Door(scene, root).At(width * 0.5f - 0.07f, 0f, depth * 0.2f).Turned(0f, -90f, 0f);
        return root;
    }

    /// <summary>A window facing +z: frame, sky-blue glass, cross bars and a sill.</summary>
    public static SceneObject Window(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Window");
        Part(root, "Frame", Shapes.Block, ContentColors.White, V(0f, 0f, 0f), V(1.3f, 1.1f, 0.05f));
        Part(root, "Glass", Shapes.Cube, ContentColors.Glass, V(0f, 0f, 0.03f), V(1.1f, 0.9f, 0.01f));
        Part(root, "Mullion", Shapes.Cube, ContentColors.White, V(0f, 0f, 0.04f), V(0.05f, 0.9f, 0.02f));
        Part(root, "Transom", Shapes.Cube, ContentColors.White, V(0f, 0f, 0.04f), V(1.1f, 0.05f, 0.02f));
        Part(root, "Sill", Shapes.Block, ContentColors.White, V(0f, -0.6f, 0.06f), V(1.45f, 0.06f, 0.16f));
        return root;
    }

    /// <summary>A door facing +z with its foot on the origin.</summary>
    public static SceneObject Door(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Door");
        Part(root, "Frame", Shapes.Cube, ContentColors.White, V(0f, 1.05f, 0f), V(1.05f, 2.1f, 0.04f));
        Part(root, "Leaf", Shapes.Block, ContentColors.Oak, V(0f, 1.02f, 0.03f), V(0.9f, 2.02f, 0.05f));
        Part(root, "UpperPanel", Shapes.Block, ContentColors.Walnut, V(0f, 1.5f, 0.055f), V(0.6f, 0.6f, 0.01f));
        Part(root, "LowerPanel", Shapes.Block, ContentColors.Walnut, V(0f, 0.6f, 0.055f), V(0.6f, 0.6f, 0.01f));
        Part(root, "Knob", Shapes.Ball, ContentColors.Sunny, V(0.35f, 1f, 0.08f), V(0.07f, 0.07f, 0.05f));
        return root;
    }

    /// <summary>A pitched roof for the outside view, sized to a footprint.</summary>
    public static SceneObject Roof(Scene scene, SceneObject? parent, float width, float depth)
    {
        var root = Root(scene, parent, "Roof");
        var slope = depth * 0.58f;
        Part(root, "FrontSlope", Shapes.Block, ContentColors.Roof, V(0f, 0.7f, depth * 0.25f), V(width + 0.4f, 0.12f, slope), V(30f, 0f, 0f));
        Part(root, "BackSlope", Shapes.Block, ContentColors.Roof, V(0f, 0.7f, -depth * 0.25f), V(width + 0.4f, 0.12f, slope), V(-30f, 0f, 0f));
        Part(root, "Chimney", Shapes.Block, ContentColors.WallRose, V(width * 0.3f, 1.3f, -depth * 0.15f), V(0.5f, 1.2f, 0.5f));
        return root;
    }
}
