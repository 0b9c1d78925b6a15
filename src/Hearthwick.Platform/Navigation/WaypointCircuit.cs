using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A course laid out as waypoints in driving order, on the ground (only x and z count). Waypoint 0
/// is the start and finish line. A looping circuit's last waypoint leads back to the first; an open
/// one (a street) ends at its last. Waypoints are read once, when the circuit is first asked.
/// </summary>
public sealed class WaypointCircuit : Component
{
    /// <summary>The waypoints in driving order.</summary>
    public Transform[] waypoints = [];

    /// <summary>Whether the last waypoint leads back to the first.</summary>
    public bool loop = true;

    private Vector2[] points = [];
    private float[] distances = [];
    private float length;

    /// <summary>Number of waypoints.</summary>
    public int Count
    {
        get
        {
            Prepare();
            return points.Length;
        }
    }

    /// <summary>Metres of one lap (a loop) or of the whole street (open).</summary>
    public float Length
    {
        get
        {
            Prepare();
            return length;
        }
    }

    /// <summary>The scene's circuit; a scene holds one.</summary>
    public static WaypointCircuit? In(Scene scene) => scene.FindObjectOfType<WaypointCircuit>();

    /// <summary>Ground point of a waypoint; indices wrap round.</summary>
    public Vector2 Point(int index)
    {
        Prepare();
        return points[Wrap(index)];
    }

    /// <summary>World point of a waypoint at ground height.</summary>
    public Vector3 WorldPoint(int index)
    {
        var p = Point(index);
        return new Vector3(p.X, 0f, p.Y);
    }

    /// <summary>Metres along the course from waypoint 0 to the waypoint.</summary>
    public float DistanceAt(int index)
    {
        Prepare();
        return index >= points.Length ? length : distances[Wrap(index)];
    }

    public int Wrap(int index) => points.Length == 0 ? 0 : ((index % points.Length) + points.Length) % points.Length;

    /// <summary>Ground point of a world position.</summary>
    public static Vector2 Ground(Vector3 world) => new(world.X, world.Z);

    /// <summary>How far along the stretch from one ground point to the next a point lies, 0 to 1 (its nearest place on it).</summary>
    public static float ShareAlong(Vector2 from, Vector2 to, Vector2 point)
    {
        var stretch = to - from;
        var span = stretch.LengthSquared();
        return span > 0f ? Math.Clamp(Vector2.Dot(point - from, stretch) / span, 0f, 1f) : 0f;
    }

    private void Prepare()
    {
        if (points.Length == waypoints.Length && points.Length > 0)
            return;
        points = new Vector2[waypoints.Length];
        distances = new float[waypoints.Length];
        length = 0f;
        for (var i = 0; i < waypoints.Length; i++)
        {
            points[i] = Ground(waypoints[i].Position);
            if (i > 0)
                length += Vector2.Distance(points[i - 1], points[i]);
            distances[i] = length;
        }

        if (loop && points.Length > 1)
            length += Vector2.Distance(points[^1], points[0]);
    }
}
