using System.Numerics;

namespace Hearthwick.Platform;

public sealed partial class NavigationGrid
{
    /// <summary>The mask of every area.</summary>
    public const int AllAreas = -1;

    /// <summary>The one area of the grid: walkable floor.</summary>
    public const int WalkableArea = 1;

    private const float Diagonal = 1.41421356f;

    private static readonly int[] StepI = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepJ = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>
    /// Finds the way from one point to another into <paramref name="path"/>: A* over the cells
    /// (eight neighbours, never cutting the corner of a blocked cell), then every corner that the
    /// walker can see past is dropped. A start or goal over the floor but inside an obstacle's
    /// margin is moved to the nearest walkable cell within <see cref="SnapDistance"/>; a point off
    /// the floors, one with no walkable cell near, or a goal that cannot be reached gives no path
    /// (<see cref="NavPathStatus.Invalid"/>, no corners). A start and goal at the same point give
    /// that one corner.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => CalculatePath(from, to, AllAreas, path);

    /// <summary>
    /// As <see cref="CalculatePath(Vector3, Vector3, NavPath)"/> over the areas in <paramref name="areaMask"/>.
    /// The grid has one area (bit 0), so any mask holding it (-1 for all areas) searches the grid
    /// and a mask without it finds no path.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        if ((areaMask & WalkableArea) == 0)
            return false;
        if (!TryPlace(from, out var startCell, out var start) || !TryPlace(to, out var goalCell, out var goal))
            return false;

        path.AddCorner(start);
        if (Vector3.DistanceSquared(start, goal) < 1e-8f)
        {
            path.Complete();
            return true;
        }

        if (startCell != goalCell && !HasLineOfSight(start, goal))
        {
            var length = Search(startCell, goalCell, path);
            if (length == 0)
            {
                path.Clear();
                return false;
            }

            AddTurningCorners(start, goal, path, length);
        }

        path.AddCorner(goal);
        path.Complete();
        return true;
    }

    private bool TryPlace(Vector3 point, out int cell, out Vector3 placed)
    {
        placed = default;
        if (!CellAt(point, out cell) || kinds[cell] == Off)
            return false;
        if (kinds[cell] == Walkable)
        {
            placed = new Vector3(point.X, heights[cell], point.Z);
            return true;
        }

        if (!TryNearestWalkable(point, cell, out cell))
            return false;
        placed = Center(cell);
        return true;
    }

    // Walks the cell route from the start, keeping a cell only where the corner before it can no
    // longer see the cell after it.
    private void AddTurningCorners(Vector3 start, Vector3 goal, NavPath path, int length)
    {
        var route = path.CellRoute;
        var anchor = start;
        for (var k = 1; k < length - 1; k++)
        {
            var next = k + 1 == length - 1 ? goal : Center(route[k + 1]);
            if (HasLineOfSight(anchor, next))
                continue;
            anchor = Center(route[k]);
            path.AddCorner(anchor);
        }
    }

    /// <summary>A* from cell to cell; the route goes into the path's cell list, start first. Returns its length, 0 for none.</summary>
    private int Search(int startCell, int goalCell, NavPath path)
    {
        path.BeginSearch(kinds.Length);
        var generation = path.CurrentGeneration;
        int goalI = goalCell % Width, goalJ = goalCell / Width;
        Open(path, startCell, 0f, -1, Estimate(startCell, goalI, goalJ));

        while (path.HeapCount > 0)
        {
            var cell = PopCheapest(path);
            if (cell == goalCell)
                return TraceRoute(path, startCell, goalCell);

            int ci = cell % Width, cj = cell / Width;
            var cost = path.Cost[cell];
            for (var n = 0; n < 8; n++)
            {
                int i = ci + StepI[n], j = cj + StepJ[n];
                if (!WalkableCell(i, j))
                    continue;
                if (n >= 4 && (!WalkableCell(ci + StepI[n], cj) || !WalkableCell(ci, cj + StepJ[n])))
                    continue;

                var neighbour = j * Width + i;
                var newCost = cost + (n >= 4 ? Diagonal : 1f);
                if (path.Generation[neighbour] == generation)
                {
                    if (path.HeapSlot[neighbour] < 0 || newCost >= path.Cost[neighbour])
                        continue;
                    path.Cost[neighbour] = newCost;
                    path.Parent[neighbour] = cell;
                    Lower(path, neighbour, newCost + Estimate(neighbour, goalI, goalJ));
                }
                else
                {
                    Open(path, neighbour, newCost, cell, newCost + Estimate(neighbour, goalI, goalJ));
                }
            }
        }

        return 0;
    }

    private float Estimate(int cell, int goalI, int goalJ)
    {
        var di = Math.Abs(cell % Width - goalI);
        var dj = Math.Abs(cell / Width - goalJ);
        return Math.Max(di, dj) + (Diagonal - 1f) * Math.Min(di, dj);
    }

    private static int TraceRoute(NavPath path, int startCell, int goalCell)
    {
        var route = path.CellRoute;
        var length = 0;
        for (var cell = goalCell; cell != -1; cell = path.Parent[cell])
            route[length++] = cell;
        Array.Reverse(route, 0, length);
        return route[0] == startCell ? length : 0;
    }

    private static void Open(NavPath path, int cell, float cost, int parent, float key)
    {
        path.Generation[cell] = path.CurrentGeneration;
        path.Cost[cell] = cost;
        path.Parent[cell] = parent;
        var slot = path.HeapCount++;
        path.Heap[slot] = cell;
        path.HeapKey[slot] = key;
        path.HeapSlot[cell] = slot;
        SiftUp(path, slot);
    }

    private static void Lower(NavPath path, int cell, float key)
    {
        var slot = path.HeapSlot[cell];
        path.HeapKey[slot] = key;
        SiftUp(path, slot);
    }

    private static int PopCheapest(NavPath path)
    {
        var top = path.Heap[0];
        path.HeapSlot[top] = -1;
        var last = --path.HeapCount;
        if (last > 0)
        {
            Place(path, 0, path.Heap[last], path.HeapKey[last]);
            SiftDown(path, 0);
        }

        return top;
    }

    private static void SiftUp(NavPath path, int slot)
    {
        var cell = path.Heap[slot];
        var key = path.HeapKey[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) / 2;
            if (path.HeapKey[parent] <= key)
                break;
            Place(path, slot, path.Heap[parent], path.HeapKey[parent]);
            slot = parent;
        }

        Place(path, slot, cell, key);
    }

    private static void SiftDown(NavPath path, int slot)
    {
        var cell = path.Heap[slot];
        var key = path.HeapKey[slot];
        var count = path.HeapCount;
        while (true)
        {
            var child = slot * 2 + 1;
            if (child >= count)
                break;
            if (child + 1 < count && path.HeapKey[child + 1] < path.HeapKey[child])
                child++;
            if (path.HeapKey[child] >= key)
                break;
            Place(path, slot, path.Heap[child], path.HeapKey[child]);
            slot = child;
        }

        Place(path, slot, cell, key);
    }

    private static void Place(NavPath path, int slot, int cell, float key)
    {
        path.Heap[slot] = cell;
        path.HeapKey[slot] = key;
        path.HeapSlot[cell] = slot;
    }
}
