using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Follows its object's progress along the scene's waypoint circuit. Progress is 0 on the start
/// line, where the object starts, and grows only through the waypoints in order: the next waypoint
/// counts once the object comes within <see cref="reachRadius"/> of it, and between two waypoints
/// progress is the object's place along that stretch. A short cut past a waypoint, or reversing
/// over the line, adds nothing. One lap of a looping circuit is <see cref="LapUnits"/>.
/// </summary>
public sealed class WaypointProgressTracker : Component
{
    /// <summary>Progress units of one lap (or of a whole open course).</summary>
    public const float LapUnits = 1000f;

    /// <summary>The circuit followed; left empty, the scene's one circuit.</summary>
    public WaypointCircuit? circuit;

    /// <summary>How near the next waypoint must come to count, metres.</summary>
    public float reachRadius = 3f;

    /// <summary>Index of the waypoint to reach next (the waypoint count once an open course is done).</summary>
    public int NextWaypoint { get; private set; } = 1;

    /// <summary>Laps finished: the times the object came back to waypoint 0.</summary>
    public int Laps { get; private set; }

    /// <summary>Progress along the course, <see cref="LapUnits"/> a lap, growing across laps.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether an open course has been driven to its end.</summary>
    public bool Finished => circuit is { loop: false } c && NextWaypoint >= c.Count;

    /// <summary>The world point of the next waypoint (the last one when the course is done).</summary>
    public Vector3 NextPoint => circuit is null ? Transform.Position : circuit.WorldPoint(Math.Min(NextWaypoint, circuit.Count - 1));

    protected override void OnStart()
    {
        circuit ??= WaypointCircuit.In(Scene);
        Track();
    }

    protected override void OnUpdate() => Track();

    /// <summary>Brings the progress up to the object's place now.</summary>
    public void Track()
    {
        if (circuit is null || circuit.Count < 2 || circuit.Length <= 0f)
            return;
        var at = WaypointCircuit.Ground(Transform.Position);
        var count = circuit.Count;
        // Several waypoints may be reached in one frame; each counts in its turn.
        for (var guard = 0; guard < count && !Finished; guard++)
        {
            if (Vector2.Distance(at, circuit.Point(NextWaypoint)) > reachRadius)
                break;
            if (circuit.loop && circuit.Wrap(NextWaypoint) == 0)
            {
                Laps++;
                NextWaypoint = 1;
            }
            else
            {
                NextWaypoint++;
            }
        }

        Progress = (Laps * circuit.Length + Along(at)) / circuit.Length * LapUnits;
    }

    /// <summary>Metres from waypoint 0 to the object's place on the stretch it is driving.</summary>
    private float Along(Vector2 at)
    {
        var c = circuit!;
        if (Finished)
            return c.Length;
        var from = c.Point(NextWaypoint - 1);
        var to = c.Point(NextWaypoint);
        return c.DistanceAt(NextWaypoint - 1) + (WaypointCircuit.ShareAlong(from, to, at) * Vector2.Distance(from, to));
    }
}
