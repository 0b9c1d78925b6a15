/*
 * Builds the outdoor set that StoryLevel.Build uses instead of a room when the level's scene is
 * GamePlayEnd and its room is Garden. The scenery hangs under the level's content object, so it
 * switches on and off with it. Obstacles go into the caller's navigation surface, and the returned
 * place carries the spots from which StoryLevel then sets the figures, floor, gate and second
 * talk.
 */
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// Level 6's garden: a long gravel path between hedges, down past the father's roses and the
/// butterflies to a bench at the far end, where the last gate of the story glows. Cheap to draw:
/// hedges and path are single boxes.
/// </summary>
public static class GardenWalk
{
    /// <summary>
    /// With Middle, this puts the path from z = 4.25 down to z = -23.25 (-9.5 ± 13.75). The floor,
    /// camera limits and spots in Build are literals that do not follow these two, so change them
    /// together.
    /// </summary>
    private const float Length = 27.5f;
    private const float Middle = -9.5f;

    public static GardenWalkPlace Build(SceneObject content, bool evening, NavigationSurface walk)
    {
        var scene = content.Scene;
        var root = Root(scene, content, "GardenWalk");
        scene.Create("Sun", root).Turned(50f, 160f, 0f)
            .With<Light>(l => (l.Color, l.Intensity) = (Color.FromHex(evening ? "#FFC89A" : "#FFF1DC"), evening ? 0.4f : 0.9f));
        Part(root, "Grass", Shapes.Plane, ContentColors.Grass, V(0f, 0f, Middle), V(16f, 1f, Length + 12f));
        Part(root, "Path", Shapes.Cube, ContentColors.Stone, V(0f, 0.005f, Middle), V(1.5f, 0.02f, Length));
        Part(root, "LeftHedge", Shapes.Block, ContentColors.Leaf, V(-4.3f, 0.5f, Middle), V(0.8f, 1f, Length + 1f));
        Part(root, "RightHedge", Shapes.Block, ContentColors.Leaf, V(4.3f, 0.5f, Middle), V(0.8f, 1f, Length + 1f));
        // Centre z is -9.5 - 13.75 - 0.4 = -23.65, so the near face meets the path's end at
        // -23.25; the 9.4 width reaches the side hedges' outer faces at ±4.7.
        Part(root, "BackHedge", Shapes.Block, ContentColors.Leaf, V(0f, 0.5f, Middle - (Length * 0.5f) - 0.4f), V(9.4f, 1f, 0.8f));

        var things = new List<SceneObject>
        {
            Garden.Tree(scene, root).At(-2.8f, 0f, -4.5f),
            Garden.Tree(scene, root).At(2.9f, 0f, -14.5f),
            Garden.Tree(scene, root).At(-2.9f, 0f, -18f),
            Garden.Tree(scene, root).At(2.9f, 0f, -1.2f),
            Roses(root).At(2.9f, 0f, -9.6f),
            Bench(root).At(0f, 0f, -22.7f),
            People.Father(scene, root).At(2.0f, 0f, -8.6f).Turned(0f, -120f, 0f),
        };
        // Hedges are left out because the floor rectangle, ±3.6 wide, already stops short of their
        // inner faces at ±3.9. StoryLevel draws the map's furniture from this same list
        // afterwards.
        walk.ObstacleRoots.AddRange(things);
        Butterflies.Add(scene, root, new Vector3(0f, 0f, -12f), new Vector2(2.2f, 8f), 5);

        // The talk spot shares the father's z of -8.6; its trigger is 8 m wide against a 7.2 m
        // floor, so she cannot walk round it.
        return new GardenWalkPlace(V(-0.7f, 0f, 3.2f), 180f, V(1.1f, 0f, 1.9f), V(1.9f, 0f, 2.7f), V(0f, 0f, -21f), V(0f, 0f, -20.3f), V(0f, 0f, -8.6f), content)
        {
            Floor = (-3.6f, -23.1f, 3.6f, 4.2f),
            // No room's walls here: the camera goes down the path with her, inside the hedges and the lawn.
            CameraRoom = (-3.5f, -22.85f, 3.5f, 9.8f),
        };
    }

    private static SceneObject Roses(SceneObject parent)
    {
        var roses = Root(parent.Scene, parent, "Roses");
        Part(roses, "Bush", Shapes.Ball, ContentColors.Leaf, V(0f, 0.45f, 0f), V(1.1f, 0.9f, 1.0f));
        Part(roses, "Rose0", Shapes.Ball, ContentColors.Coral, V(-0.3f, 0.8f, 0.3f), V(0.18f, 0.16f, 0.18f));
        Part(roses, "Rose1", Shapes.Ball, ContentColors.ToyRed, V(0.25f, 0.7f, 0.38f), V(0.18f, 0.16f, 0.18f));
        Part(roses, "Rose2", Shapes.Ball, ContentColors.Blush, V(0.05f, 0.92f, -0.1f), V(0.18f, 0.16f, 0.18f));
        return roses;
    }

    /// <summary>
    /// The back stands at negative z, so the seat faces up the path towards the arriving mother.
    /// </summary>
    private static SceneObject Bench(SceneObject parent)
    {
        var bench = Root(parent.Scene, parent, "Bench");
        Part(bench, "Seat", Shapes.Block, ContentColors.Oak, V(0f, 0.45f, 0f), V(1.8f, 0.08f, 0.5f));
        Part(bench, "Back", Shapes.Block, ContentColors.Oak, V(0f, 0.8f, -0.24f), V(1.8f, 0.5f, 0.08f));
        Part(bench, "Legs", Shapes.Block, ContentColors.Walnut, V(0f, 0.2f, 0f), V(1.5f, 0.4f, 0.3f));
        return bench;
    }
}
