using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Builds an indoor room in 3D (the two hidden-object rooms and the playroom): a warm room
/// seen from its doorway, furniture whose every part blocks the pointer as it blocks the eye, and
/// findable objects that each carry one collider
/// round all their parts, so a tap anywhere on one (its centre too) is a tap on it.
/// </summary>
public sealed partial class IndoorRoom
{
    private readonly List<SceneObject> findables = [];

    public IndoorRoom(Scene scene)
    {
        Scene = scene;
        Ui = new UiKit(scene);
    }

    public Scene Scene { get; }

    public UiKit Ui { get; }

    /// <summary>The findable objects made so far, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Findables => findables;

    /// <summary>
    /// The player's starting view: where the camera stands, how far it looks down (degrees) and its
    /// vertical field of view. Each room frames its own furniture so every findable thing reads at a glance.
    /// </summary>
    public IndoorRoom Viewed(Vector3 from, float pitch, float fieldOfView)
    {
        Scene.Create("Main Camera").Tagged(Camera.MainCameraTag)
            .At(from.X, from.Y, from.Z).Turned(pitch, 0f, 0f)
            .With<Camera>(c => c.FieldOfView = fieldOfView)
            .With<KeepSidesInView>(k => k.fieldOfView = fieldOfView);
        return this;
    }

    /// <summary>A soft sun through the window, a warm lamp and ambient fill.</summary>
    public IndoorRoom Lit(Color ambient, Color sun, float sunIntensity, Vector3 lampAt, Color lamp, float lampIntensity)
    {
        Scene.RenderSettings.AmbientColor = ambient;
        Scene.RenderSettings.Background = new Color(ambient.R * 0.6f, ambient.G * 0.6f, ambient.B * 0.7f);
        Scene.Create("Sun").Turned(50f, -30f, 0f).With<Light>(l => (l.Color, l.Intensity) = (sun, sunIntensity));
        Scene.Create("Lamp Light").At(lampAt.X, lampAt.Y, lampAt.Z)
            .With<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, lamp, lampIntensity, 9f));
        return this;
    }

    /// <summary>Floor, back and side walls and a skirting board, 8 m wide and 7 m deep.</summary>
    public IndoorRoom Walls(Color floor, Color wall, Color skirting)
    {
        Block("Floor", new Vector3(8f, 0.1f, 7.5f), new Vector3(0f, -0.05f, -0.25f), floor);
        Block("Back Wall", new Vector3(8f, 3.2f, 0.2f), new Vector3(0f, 1.6f, 3.1f), wall);
        Block("Left Wall", new Vector3(0.2f, 3.2f, 7.5f), new Vector3(-4.1f, 1.6f, -0.25f), wall);
        Block("Right Wall", new Vector3(0.2f, 3.2f, 7.5f), new Vector3(4.1f, 1.6f, -0.25f), wall);
        Block("Skirting", new Vector3(8f, 0.12f, 0.04f), new Vector3(0f, 0.06f, 2.98f), skirting);
        return this;
    }

    /// <summary>A pattern laid flat on the floor (planks, tiles): seen, never in the way of a tap.</summary>
    public SceneObject FloorCover(string name, Mesh pattern) => Shape(name, pattern, new Vector3(0f, 0f, -0.25f), Color.White);

    /// <summary>A solid box of furniture or wall; it blocks taps on whatever is behind it.</summary>
    public SceneObject Block(string name, Vector3 size, Vector3 at, Color color, SceneObject? parent = null) =>
        Solid(name, MeshBuilder.Box(size), at, color, parent);

    /// <summary>A solid shape with a box collider round its mesh.</summary>
    public SceneObject Solid(string name, Mesh mesh, Vector3 at, Color color, SceneObject? parent = null)
    {
        var solid = Shape(name, mesh, at, color, parent);
        var bounds = mesh.Bounds;
        solid.With<BoxCollider>(b => (b.Center, b.Size) = (bounds.Center, bounds.Size));
        return solid;
    }

    /// <summary>A shape seen but not touched: a decoration on a wall, a flat rug.</summary>
    public SceneObject Shape(string name, Mesh mesh, Vector3 at, Color color, SceneObject? parent = null)
    {
        var shape = Scene.Create(name, parent).At(at.X, at.Y, at.Z);
        shape.With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh, new Material(name, color)));
        return shape;
    }

    /// <summary>
    /// A findable object: an empty root named as the player reads it, resting at the given point,
    /// with a look from the content kit turned to face the doorway, one box collider round all its
    /// parts, and the touch that offers a press to the room's list. A scale above 1 makes a small
    /// thing big enough to see and tap from a room's doorway.
    /// </summary>
    public SceneObject Findable(string name, Func<Scene, SceneObject?, SceneObject> look, Vector3 restingAt, float yaw = 180f, float scale = 1f)
    {
        var found = Scene.Create(name).At(restingAt.X, restingAt.Y, restingAt.Z).Turned(0f, yaw, 0f);
        found.Transform.LocalScale = new Vector3(scale);
        look(Scene, found);
        var (min, max) = LocalBounds(found);
        // A little larger than the parts, so a tap on an edge still counts.
        var size = (max - min) * 1.1f;
        found.With<BoxCollider>(b => (b.Center, b.Size) = ((min + max) * 0.5f, size));
        found.AddComponent<Detect3DTouch>();
        findables.Add(found);
        return found;
    }

    private static (Vector3 Min, Vector3 Max) LocalBounds(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in PartCorners.Of(root))
        {
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }

        return (min, max);
    }
}
