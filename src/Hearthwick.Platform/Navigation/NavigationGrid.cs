using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The walkable grid of a scene, baked once from its floor areas minus its static obstacles.
/// Obstacles are grown by the walker's radius and floors shrunk by it at their outer edges, so a
/// walkable cell centre is where the walker's middle may stand. There is one walkable layer:
/// where floors overlap, the highest one is walked on. Obstacles block a floor where they reach
/// above its surface (more than a rug) and start below head height (a high shelf does not).
/// Paths are searched with <see cref="CalculatePath"/>.
/// </summary>
public sealed partial class NavigationGrid
{
    /// <summary>How far above its floor an obstacle's top must be to block (lower lies flat, like a rug).</summary>
    public const float StepHeight = 0.05f;

    /// <summary>Obstacles starting this high above a floor leave it walkable.</summary>
    public const float AgentHeight = 1.8f;

    private const byte Off = 0;
    private const byte Blocked = 1;
    private const byte Walkable = 2;

    private readonly byte[] kinds;
    private readonly float[] heights;

    private NavigationGrid(float originX, float originZ, int width, int depth, float cellSize, float agentRadius)
    {
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        AgentRadius = agentRadius;
        kinds = new byte[width * depth];
        heights = new float[width * depth];
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    public float CellSize { get; }

    public float AgentRadius { get; }

    /// <summary>How far a start or goal inside an obstacle's margin is moved to the nearest walkable cell, metres.</summary>
    public float SnapDistance { get; set; } = 0.6f;

    /// <summary>How far above its floor a point may be and still count as on it (an arrow at chest height), metres.</summary>
    public float HeightAbove { get; set; } = 3f;

    /// <summary>How far below its floor a point may be and still count as on it, metres.</summary>
    public float HeightBelow { get; set; } = 1f;

    public int WalkableCellCount
    {
        get
        {
            var count = 0;
            foreach (var kind in kinds)
                count += kind == Walkable ? 1 : 0;
            return count;
        }
    }

    public static NavigationGrid Bake(IEnumerable<NavFloor> floors, IEnumerable<NavObstacle> obstacles, float cellSize = 0.2f, float agentRadius = 0.25f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegative(agentRadius);
        var floorList = floors.ToList();
        var obstacleList = obstacles.ToList();
        if (floorList.Count == 0)
            return new NavigationGrid(0, 0, 0, 0, cellSize, agentRadius);

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var floor in floorList)
        {
            minX = MathF.Min(minX, floor.MinX);
            minZ = MathF.Min(minZ, floor.MinZ);
            maxX = MathF.Max(maxX, floor.MaxX);
            maxZ = MathF.Max(maxZ, floor.MaxZ);
        }

        var width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize - 1e-4f));
        var depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize - 1e-4f));
        var grid = new NavigationGrid(minX, minZ, width, depth, cellSize, agentRadius);
        grid.Fill(floorList, obstacleList);
        return grid;
    }

    /// <summary>Whether the point is over a floor of this grid (walkable or not) at about its height.</summary>
    public bool IsOnGrid(Vector3 point) => CellAt(point, out var cell) && kinds[cell] != Off;

    /// <summary>Whether the walker's middle may stand at the point.</summary>
    public bool IsWalkable(Vector3 point) => CellAt(point, out var cell) && kinds[cell] == Walkable;

    /// <summary>The point on the grid's floor, moved to the nearest walkable cell when it is in an obstacle's margin.</summary>
    public bool TryGetWalkablePoint(Vector3 point, out Vector3 walkable)
    {
        walkable = default;
        if (!CellAt(point, out var cell) || kinds[cell] == Off)
            return false;
        if (kinds[cell] == Walkable)
        {
            walkable = new Vector3(point.X, heights[cell], point.Z);
            return true;
        }

        if (!TryNearestWalkable(point, cell, out var nearest))
            return false;
        walkable = Center(nearest);
        return true;
    }

    /// <summary>Whether the straight line between two points in x and z crosses only walkable cells.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        if (Width == 0)
            return false;
        var x0 = (from.X - OriginX) / CellSize;
        var z0 = (from.Z - OriginZ) / CellSize;
        var x1 = (to.X - OriginX) / CellSize;
        var z1 = (to.Z - OriginZ) / CellSize;
        int i = (int)MathF.Floor(x0), j = (int)MathF.Floor(z0);
        int iEnd = (int)MathF.Floor(x1), jEnd = (int)MathF.Floor(z1);
        if (!WalkableCell(i, j))
            return false;

        float dx = x1 - x0, dz = z1 - z0;
        int stepI = Math.Sign(dx), stepJ = Math.Sign(dz);
        var deltaX = dx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx != 0 ? (stepI > 0 ? i + 1 - x0 : x0 - i) * deltaX : float.PositiveInfinity;
        var nextZ = dz != 0 ? (stepJ > 0 ? j + 1 - z0 : z0 - j) * deltaZ : float.PositiveInfinity;
        var steps = Math.Abs(iEnd - i) + Math.Abs(jEnd - j);
        while ((i != iEnd || j != jEnd) && steps-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Through a cell corner exactly: both cells beside it must be free, as for a diagonal step.
                if (!WalkableCell(i + stepI, j) || !WalkableCell(i, j + stepJ))
                    return false;
                i += stepI;
                j += stepJ;
                nextX += deltaX;
                nextZ += deltaZ;
                steps--;
            }
            else if (nextX < nextZ)
            {
                i += stepI;
                nextX += deltaX;
            }
            else
            {
                j += stepJ;
                nextZ += deltaZ;
            }

            if (!WalkableCell(i, j))
                return false;
        }

        return true;
    }

    private void Fill(List<NavFloor> floors, List<NavObstacle> obstacles)
    {
        for (var j = 0; j < Depth; j++)
        {
            for (var i = 0; i < Width; i++)
            {
                var cell = j * Width + i;
                var x = OriginX + (i + 0.5f) * CellSize;
                var z = OriginZ + (j + 0.5f) * CellSize;
                if (!TopFloorAt(floors, x, z, out var height))
                    continue;
                heights[cell] = height;
                kinds[cell] = WithinFloors(floors, x, z) && !InObstacle(obstacles, x, z, height) ? Walkable : Blocked;
            }
        }
    }

    private static bool TopFloorAt(List<NavFloor> floors, float x, float z, out float height)
    {
        height = float.MinValue;
        foreach (var floor in floors)
        {
            if (floor.Contains(x, z))
                height = MathF.Max(height, floor.Height);
        }

        return height > float.MinValue;
    }

    // The walker's whole disc must be over floor: eight points round the rim stand in for it, so
    // floors laid side by side count as one and leave no seam.
    private bool WithinFloors(List<NavFloor> floors, float x, float z)
    {
        var r = AgentRadius;
        var d = r * 0.70710677f;
        return OverAnyFloor(floors, x + r, z) && OverAnyFloor(floors, x - r, z)
            && OverAnyFloor(floors, x, z + r) && OverAnyFloor(floors, x, z - r)
            && OverAnyFloor(floors, x + d, z + d) && OverAnyFloor(floors, x - d, z + d)
            && OverAnyFloor(floors, x + d, z - d) && OverAnyFloor(floors, x - d, z - d);
    }

    private static bool OverAnyFloor(List<NavFloor> floors, float x, float z)
    {
        foreach (var floor in floors)
        {
            if (floor.Contains(x, z))
                return true;
        }

        return false;
    }

    private bool InObstacle(List<NavObstacle> obstacles, float x, float z, float floorHeight)
    {
        foreach (var obstacle in obstacles)
        {
            if (obstacle.Top <= floorHeight + StepHeight || obstacle.Bottom >= floorHeight + AgentHeight)
                continue;
            if (obstacle.FootprintDistance(x, z) < AgentRadius + 1e-4f)
                return true;
        }

        return false;
    }

    private bool CellAt(Vector3 point, out int cell)
    {
        cell = -1;
        var i = (int)MathF.Floor((point.X - OriginX) / CellSize);
        var j = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        if (i < 0 || j < 0 || i >= Width || j >= Depth)
            return false;
        cell = j * Width + i;
        var above = point.Y - heights[cell];
        return above <= HeightAbove && above >= -HeightBelow;
    }

    private bool WalkableCell(int i, int j) => i >= 0 && j >= 0 && i < Width && j < Depth && kinds[j * Width + i] == Walkable;

    private Vector3 Center(int cell)
    {
        var i = cell % Width;
        var j = cell / Width;
        return new Vector3(OriginX + (i + 0.5f) * CellSize, heights[cell], OriginZ + (j + 0.5f) * CellSize);
    }

    private bool TryNearestWalkable(Vector3 point, int cell, out int nearest)
    {
        nearest = -1;
        var reach = (int)MathF.Ceiling(SnapDistance / CellSize);
        var best = SnapDistance * SnapDistance;
        int ci = cell % Width, cj = cell / Width;
        for (var j = cj - reach; j <= cj + reach; j++)
        {
            for (var i = ci - reach; i <= ci + reach; i++)
            {
                if (!WalkableCell(i, j))
                    continue;
                var candidate = j * Width + i;
                var center = Center(candidate);
                var dx = center.X - point.X;
                var dz = center.Z - point.Z;
                var distance = dx * dx + dz * dz;
                if (distance <= best)
                {
                    best = distance;
                    nearest = candidate;
                }
            }
        }

        return nearest >= 0;
    }
}
