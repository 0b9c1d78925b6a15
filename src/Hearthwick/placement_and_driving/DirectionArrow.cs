using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// An arrow in the world that points, level, along the first leg of the walkable path from itself
/// to its target, so it leads round furniture and walls rather than straight at the goal. The
/// path is asked again every physics step; with no path the arrow keeps its last direction.
/// </summary>
public sealed class DirectionArrow : Component
{
    private static readonly ClassSlot<DirectionArrow?> First = new(null);

    /// <summary>The goal the arrow leads to.</summary>
    public Transform target = null!;

    /// <summary>The path reused by every search.</summary>
    public NavPath? curPath;

    /// <summary>The first arrow made in this game; later ones leave it as it is.</summary>
    public static DirectionArrow? arrow
    {
        get => First.Value;
        set => First.Value = value;
    }

    protected override void OnCreate()
    {
        if (arrow is null)
            arrow = this;
    }

    protected override void OnStart()
    {
        curPath = new NavPath();
        Log("path is " + curPath);
    }

    protected override void OnPhysicsStep()
    {
        var grid = Scene.Navigation;
        if (grid is null || curPath is null)
            return;
        var from = Transform.Position;
        grid.CalculatePath(from, target.Position, NavigationGrid.AllAreas, curPath);
        if (curPath.CornerCount < 2)
            return;
        var corner = curPath.Corners[1];
        Transform.LookAt(new Vector3(corner.X, from.Y, corner.Z));
    }
}
