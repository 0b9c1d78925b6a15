using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>A rival's driver: the same car, steered to its tracker's next waypoint, kept to its own line a little off the middle.</summary>
public sealed class RivalDriver : Component
{
    /// <summary>Metres to the right of the middle of the course this rival keeps to.</summary>
    public float laneOffset;

    private ToyCarController? car;
    private WaypointProgressTracker? tracker;

    protected override void OnStart()
    {
        car = GetComponent<ToyCarController>();
        tracker = GetComponent<WaypointProgressTracker>();
    }

    protected override void OnPhysicsStep()
    {
        if (car is null || tracker?.circuit is not { } circuit || tracker.Finished)
            return;
        tracker.Track();
        var next = tracker.NextWaypoint;
        var from = circuit.Point(next - 1);
        var to = circuit.Point(next);
        var along = to - from;
        var side = along.LengthSquared() > 1e-4f ? Vector2.Normalize(new Vector2(along.Y, -along.X)) : Vector2.Zero;
        var aim = to + (side * laneOffset);
        var angle = CarSteering.AngleTo(Transform, aim);
        car.SetAutoInputs(CarSteering.ThrottleFor(angle), CarSteering.SteerFor(angle));
    }
}
