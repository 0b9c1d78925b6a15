using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The corner map: a camera looking straight down over the mother, turned with the view, drawing
/// only its own layer: flat shapes of the floor plan, the mother's dot and the gate's dot, unlit.
/// A frame on the interface holds it, with the radar's sweep turning over it.
/// </summary>
public static class StoryMap
{
    /// <summary>The layer only the corner map's camera draws.</summary>
    public const int Layer = 8;

    /// <summary>Half the height of ground the map shows, metres.</summary>
    public const float Reach = 6f;

    private static readonly Vector2 FrameSize = new(220f, 220f);

    public static readonly Color FloorColor = new(0.99f, 0.93f, 0.80f);
    public static readonly Color FurnitureColor = new(0.78f, 0.62f, 0.47f);
    public static readonly Color MotherColor = ContentColors.Coral;
    public static readonly Color GateColor = ContentColors.Sunny;

    /// <summary>The map's camera on a rig that keeps over the view's pivot with its heading and no pitch, and its frame.</summary>
    public static Transform Build(Scene scene, UiKit ui, Transform viewPivot)
    {
        var frame = ui.Scene.CreateInterface("CornerMap");
        frame.Rect!.Anchor(Anchors.TopLeft, Anchors.TopLeft, FrameSize, new Vector2(24f, -24f));
        // Clear, but it takes the pointer: a tap on the map is no tap on the floor under it.
        frame.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        const float edge = 5f;
        Bar(ui, frame, "MapEdgeTop", Anchors.Top, new Vector2(FrameSize.X + (edge * 2f), edge));
        Bar(ui, frame, "MapEdgeBottom", Anchors.Bottom, new Vector2(FrameSize.X + (edge * 2f), edge));
        Bar(ui, frame, "MapEdgeLeft", Anchors.Left, new Vector2(edge, FrameSize.Y));
        Bar(ui, frame, "MapEdgeRight", Anchors.Right, new Vector2(edge, FrameSize.Y));
        var sweep = ui.Picture("RadarSweep", frame, new Vector2(6f, FrameSize.Y * 0.5f), default, StoryIcons.SweepLine, Color.White);
        sweep.Rect!.Pivot = Anchors.Bottom;
        sweep.Rect.AnchoredPosition = Vector2.Zero;
        var sweepImage = sweep.GetComponent<Image>()!;
        sweepImage.PreserveAspect = false;
        sweepImage.RaycastTarget = false;
        sweep.AddComponent<Radar>();

        var rig = scene.Create("MapRig").At(0f, 15f, 0f).With<SyncCameras>(s => s.cam = viewPivot);
        scene.Create("MapCamera", rig).Turned(90f, 0f, 0f)
            .With<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = Reach;
                c.NearClip = 0.5f;
                c.FarClip = 40f;
                c.Depth = 1f;
                c.ClearFlags = CameraClearFlags.SolidColor;
                c.Background = new Color(0.56f, 0.74f, 0.52f);
                c.CullingMask = LayerMask.Of(Layer);
            })
            .With<CornerMapViewport>(v => v.frame = frame.Rect);
        return rig.Transform;
    }

    /// <summary>A flat shape of the map at a height: a floor, a piece of furniture, a dot.</summary>
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size)
    {
        var shape = Part(parent, name, mesh, color, at, size).OnLayer(Layer);
        shape.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        return shape;
    }

    /// <summary>The floor plan of a level: its floor, and the footprint of each thing walked round.</summary>
    public static void FloorPlan(SceneObject parent, (float MinX, float MinZ, float MaxX, float MaxZ) floor, IEnumerable<SceneObject> furniture)
    {
        var plan = parent.Scene.Create("MapPlan", parent);
        var centre = new Vector3((floor.MinX + floor.MaxX) * 0.5f, 0f, (floor.MinZ + floor.MaxZ) * 0.5f);
        Shape(plan, "MapFloor", Shapes.Cube, FloorColor, centre, new Vector3(floor.MaxX - floor.MinX, 0.02f, floor.MaxZ - floor.MinZ));
        var i = 0;
        foreach (var thing in furniture)
        {
            if (NavigationSurface.Footprint(thing) is not { } box)
                continue;
            Shape(plan, $"MapThing{i++}", Shapes.Cube, FurnitureColor, new Vector3(box.Center.X, 0.1f, box.Center.Z), new Vector3(box.Size.X, 0.02f, box.Size.Z));
        }
    }

    private static void Bar(UiKit ui, SceneObject frame, string name, Vector2 side, Vector2 size)
    {
        var bar = ui.Picture(name, frame, size, default, null, Palette.Cream, side);
        bar.Rect!.Pivot = Anchors.Center;
        bar.GetComponent<Image>()!.RaycastTarget = false;
    }
}
