using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Bakes the walkable grid of a part of a scene when that part comes on, and makes it the scene's
/// <see cref="Scene.Navigation"/>: its floors, minus its obstacles and the footprints of the
/// furniture under <see cref="ObstacleRoots"/> (each root's meshes, measured when baked).
/// </summary>
public sealed class NavigationSurface : Component
{
    /// <summary>The walkable floors.</summary>
    public List<NavFloor> Floors { get; } = [];

    /// <summary>Boxes to walk round, given by hand (walls, the edges of a path).</summary>
    public List<NavObstacle> Obstacles { get; } = [];

    /// <summary>Objects whose meshes are walked round, each as the box round all its meshes (a sofa, a person).</summary>
    public List<SceneObject> ObstacleRoots { get; } = [];

    /// <summary>Grid cell size, metres.</summary>
    public float CellSize { get; set; } = 0.2f;

    /// <summary>How far the walker's middle keeps from any obstacle, metres.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    public NavigationGrid? Grid { get; private set; }

    protected override void OnEnable() => Bake();

    /// <summary>Bakes the grid again (furniture moved) and hands it to the scene.</summary>
    public void Bake()
    {
        var all = new List<NavObstacle>(Obstacles);
        foreach (var root in ObstacleRoots)
        {
            if (Footprint(root) is { } box)
                all.Add(box);
        }

        Grid = NavigationGrid.Bake(Floors, all, CellSize, AgentRadius);
        Scene.Navigation = Grid;
    }

    /// <summary>The world box round every mesh under the object, or null when it has none.</summary>
    public static NavObstacle? Footprint(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is null)
                continue;
            var local = renderer.Mesh.Bounds;
            var world = renderer.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? local.Min.X : local.Max.X,
                    (corner & 2) == 0 ? local.Min.Y : local.Max.Y,
                    (corner & 4) == 0 ? local.Min.Z : local.Max.Z);
                var placed = Vector3.Transform(point, world);
                min = Vector3.Min(min, placed);
                max = Vector3.Max(max, placed);
            }
        }

        if (min.X > max.X)
            return null;
        return NavObstacle.Box((min + max) * 0.5f, max - min);
    }
}
