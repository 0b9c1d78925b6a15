using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A toy car on the physics: each fixed step it sets the body's speed along its nose from the
/// throttle, brake and reverse, lets the sideways slide die away by its grip and turns by the
/// steering, faster the quicker it rolls. Walls, fences and other cars stop and push it through
/// the physics. The player's car reads the driving keys (W A S D and the arrows unless the player
/// chose others) and the touch pedals while its
/// handler gives control; a rival or a scripted drive sets the inputs itself.
/// </summary>
public sealed class ToyCarController : Component, IAutoDriver
{
    /// <summary>Top speed, metres per second.</summary>
    public float maxSpeed = 6.1f;

    /// <summary>Top speed backwards, metres per second.</summary>
    public float reverseSpeed = 2.6f;

    /// <summary>Speed gained per second at full throttle, metres per second.</summary>
    public float acceleration = 6.5f;

    /// <summary>Speed lost per second on the brake, metres per second.</summary>
    public float braking = 16f;

    /// <summary>Speed lost per second rolling free, metres per second.</summary>
    public float rolling = 2.5f;

    /// <summary>Turning rate at full lock, degrees per second.</summary>
    public float steerRate = 115f;

    /// <summary>How fast a sideways slide dies away, per second.</summary>
    public float grip = 9f;

    /// <summary>Whether the player's keys and pedals drive this car (off for rivals).</summary>
    public bool readsPlayerInput = true;

    /// <summary>Share of <see cref="maxSpeed"/> this car reaches: below 1 for a gentler rival.</summary>
    public float speedShare = 1f;

    /// <summary>How near a point of a scripted drive counts as reached, metres.</summary>
    public float arriveRadius = 2.2f;

    private readonly List<Vector2> route = [];
    private int routeIndex;
    private Rigidbody? body;
    private VehicleHandler? handler;
    private CarPedals? pedals;
    private float autoThrottle;
    private float autoSteer;
    private float restHeight;

    /// <summary>The throttle used in the last step, 0 to 1: what the battery pays for.</summary>
    public float ThrottleUsed { get; private set; }

    /// <summary>Forward speed in the last step, metres per second (negative backing up).</summary>
    public float Speed { get; private set; }

    public bool IsDriving { get; private set; }

    /// <summary>Sets the inputs of a driver that is not the player: throttle -1 to 1, steering -1 to 1.</summary>
    public void SetAutoInputs(float throttle, float steer)
    {
        autoThrottle = Math.Clamp(throttle, -1f, 1f);
        autoSteer = Math.Clamp(steer, -1f, 1f);
    }

    protected override void OnStart()
    {
        restHeight = Transform.Position.Y;
        body = GetComponent<Rigidbody>();
        handler = GetComponent<VehicleHandler>();
        pedals = FindObjectOfType<CarPedals>();
    }

    protected override void OnPhysicsStep()
    {
        if (body is null)
            return;
        if (IsDriving)
            FollowRoute();
        var (throttle, steer, brake) = Inputs();
        if (handler is { EngineOn: false })
            throttle = 0f;
        ThrottleUsed = MathF.Abs(throttle);

        var dt = GameTime.FixedStep;
        var forward = Transform.Forward;
        var nose = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-6f));
        KeepUpright(nose);
        var velocity = body.Velocity;
        velocity.Y = 0f;
        var speed = Vector3.Dot(velocity, nose);
        var slide = velocity - (nose * speed);
        speed = NewSpeed(speed, throttle, brake, dt);
        slide *= MathF.Max(0f, 1f - (grip * dt));
        Speed = speed;

        var turning = Math.Clamp(MathF.Abs(speed) / 2.5f, 0f, 1f) * MathF.Sign(speed);
        body.Velocity = (nose * speed) + slide;
        body.AngularVelocity = new Vector3(0f, steer * steerRate * turning * (MathF.PI / 180f), 0f);
    }

    /// <summary>A knock from a wall or another car may lift a wheel in the solver; the toy car always sits flat.</summary>
    private void KeepUpright(Vector3 nose)
    {
        var position = Transform.Position;
        if (MathF.Abs(position.Y - restHeight) > 1e-4f)
            Transform.Position = position with { Y = restHeight };
        if (Vector3.Dot(Transform.Up, Vector3.UnitY) < 0.99999f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(nose.X, nose.Z));
    }

    private float NewSpeed(float speed, float throttle, bool brake, float dt)
    {
        var top = maxSpeed * speedShare;
        if (brake)
        {
            // The brake stops the car, then backs it up slowly, so a car against a wall can get free.
            return speed > 0.1f ? MathF.Max(0f, speed - (braking * dt)) : MathF.Max(-reverseSpeed, speed - (acceleration * 0.5f * dt));
        }

        if (throttle > 0f)
            return speed < top ? MathF.Min(top, speed + (acceleration * throttle * dt)) : MathF.Max(top, speed - (rolling * dt));
        if (throttle < 0f)
            return speed > 0.1f ? MathF.Max(0f, speed - (braking * -throttle * dt)) : MathF.Max(-reverseSpeed, speed + (acceleration * throttle * dt));
        return speed > 0f ? MathF.Max(0f, speed - (rolling * dt)) : MathF.Min(0f, speed + (rolling * dt));
    }

    private (float Throttle, float Steer, bool Brake) Inputs()
    {
        if (!readsPlayerInput || IsDriving)
            return (autoThrottle, autoSteer, false);
        if (handler is { HasControl: false })
            return (0f, 0f, false);
        var throttle = Axis(InputAction.Throttle, InputAction.Brake);
        var steer = Axis(InputAction.SteerRight, InputAction.SteerLeft);
        var brake = false;
        if (pedals is not null)
        {
            // Hold-free, the throttle and brake keys work the pedals (see CarPedals); only steering is held.
            if (Game.Comfort.HoldFree)
                throttle = 0f;
            if (pedals.ThrottleLatched && throttle == 0f)
                throttle = 1f;
            if (steer == 0f)
                steer = pedals.Steer;
            brake = pedals.BrakeHeld;
        }

        return (throttle, steer, brake);
    }

    private float Axis(InputAction positive, InputAction negative) => (Input.Held(positive) ? 1f : 0f) - (Input.Held(negative) ? 1f : 0f);

    /// <summary>
    /// Plans a drive along the course: from the next waypoint of the car's tracker round to the
    /// stretch of the course nearest the point (the first such stretch ahead of the car), then to
    /// the point itself.
    /// </summary>
    public bool DriveTo(Vector3 target)
    {
        var tracker = GetComponent<WaypointProgressTracker>();
        var circuit = tracker?.circuit ?? WaypointCircuit.In(Scene);
        route.Clear();
        routeIndex = 0;
        var goal = WaypointCircuit.Ground(target);
        if (circuit is not null && circuit.Count > 1)
        {
            var next = Math.Max(1, tracker?.NextWaypoint ?? 1);
            var stretches = circuit.loop ? circuit.Count : Math.Max(0, circuit.Count - next);
            var at = WaypointCircuit.Ground(Transform.Position);
            var last = next - 1;
            var best = float.MaxValue;
            for (var k = 0; k < stretches; k++)
            {
                var a = circuit.Point(next - 1 + k);
                var b = circuit.Point(next + k);
                var along = WaypointCircuit.ShareAlong(a, b, goal);
                // On the stretch being driven, a point not ahead of the car is reached only after a lap.
                if (k == 0 && Vector2.Dot(goal - at, Vector2.Normalize(b - a)) < arriveRadius)
                    continue;
                var d = Vector2.Distance(goal, a + ((b - a) * along));
                if (d < best - 0.01f)
                {
                    best = d;
                    last = next - 1 + k;
                }
            }

            for (var i = next; i <= last; i++)
                route.Add(circuit.Point(i));
        }

        route.Add(goal);
        IsDriving = true;
        return true;
    }

    public void StopDriving()
    {
        IsDriving = false;
        SetAutoInputs(0f, 0f);
    }

    private void FollowRoute()
    {
        var at = WaypointCircuit.Ground(Transform.Position);
        while (routeIndex < route.Count - 1 && Vector2.Distance(at, route[routeIndex]) < arriveRadius)
            routeIndex++;
        var point = route[routeIndex];
        if (routeIndex == route.Count - 1 && Vector2.Distance(at, point) < arriveRadius * 0.5f)
        {
            StopDriving();
            return;
        }

        var angle = CarSteering.AngleTo(Transform, point);
        var bend = routeIndex + 1 < route.Count && Vector2.Distance(at, point) < 7f
            ? BendAt(route[routeIndex], route[routeIndex + 1], at)
            : 0f;
        var throttle = MathF.Min(CarSteering.ThrottleFor(angle), CarSteering.ThrottleFor(bend));
        SetAutoInputs(throttle, CarSteering.SteerFor(angle));
    }

    private static float BendAt(Vector2 corner, Vector2 after, Vector2 from)
    {
        var a = corner - from;
        var b = after - corner;
        if (a.LengthSquared() < 1e-4f || b.LengthSquared() < 1e-4f)
            return 0f;
        a = Vector2.Normalize(a);
        b = Vector2.Normalize(b);
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * (180f / MathF.PI);
    }
}
