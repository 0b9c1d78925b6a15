using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A path found on a <see cref="NavigationGrid"/>: its corners are the start, the turning points
/// and the goal, at floor height. Made once and handed to every search, it keeps its working
/// arrays, so a component can search every physics step without allocating.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = new(16);

    public NavPathStatus Status { get; private set; } = NavPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => corners;

    public int CornerCount => corners.Count;

    // The search's working state, sized for the last grid searched. Cells carry the generation
    // that last touched them, so a new search needs no clearing.
    internal int[] Generation = [];
    internal float[] Cost = [];
    internal int[] Parent = [];
    internal int[] HeapSlot = [];
    internal int[] Heap = [];
    internal float[] HeapKey = [];
    internal int[] CellRoute = [];
    internal int HeapCount;
    internal int CurrentGeneration;

    public void Clear()
    {
        corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    public override string ToString() => $"NavPath(corners={corners.Count})";

    internal void AddCorner(Vector3 corner) => corners.Add(corner);

    internal void Complete() => Status = NavPathStatus.Complete;

    /// <summary>Starts a search over that many cells; grows the arrays only for a bigger grid.</summary>
    internal void BeginSearch(int cellCount)
    {
        if (Generation.Length < cellCount)
        {
            Generation = new int[cellCount];
            Cost = new float[cellCount];
            Parent = new int[cellCount];
            HeapSlot = new int[cellCount];
            Heap = new int[cellCount];
            HeapKey = new float[cellCount];
            CellRoute = new int[cellCount];
            CurrentGeneration = 0;
        }

        if (CurrentGeneration == int.MaxValue)
        {
            Array.Clear(Generation);
            CurrentGeneration = 0;
        }

        CurrentGeneration++;
        HeapCount = 0;
    }
}
