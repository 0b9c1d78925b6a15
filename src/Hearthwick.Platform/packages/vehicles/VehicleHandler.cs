namespace Hearthwick.Platform;

/// <summary>
/// The package's part of every car: the battery (0 to 100) draining with the throttle, the coins
/// picked up in this run, and the receivers of "EnableController", "EnableEngine" and
/// "DisableEngine". A flat battery stops the motor and tells the level's game-over handler once.
/// </summary>
public sealed class VehicleHandler : Component
{
    public const float FullBattery = 100f;

    /// <summary>Charge, 0 to 100.</summary>
    public float battery = FullBattery;

    /// <summary>Charge used per second of full throttle; 0 for a car whose battery never runs down.</summary>
    public float drainPerSecond = 1f;

    /// <summary>Coins picked up in this run, for the game-over score only; the balance is kept by the coins themselves.</summary>
    public int coinsOfRun;

    private ToyCarController? controller;
    private bool flatReported;

    /// <summary>Whether the player's keys and pedals drive the car.</summary>
    public bool HasControl { get; private set; }

    public bool EngineOn { get; private set; } = true;

    protected override void OnStart() => controller = GetComponent<ToyCarController>();

    protected override void OnPhysicsStep()
    {
        if (battery > 0f)
            flatReported = false;
        if (!EngineOn || drainPerSecond <= 0f || controller is null)
            return;
        battery = Math.Max(0f, battery - (drainPerSecond * controller.ThrottleUsed * GameTime.FixedStep));
        if (battery > 0f || flatReported)
            return;
        EngineOn = false;
        flatReported = true;
        Scene.FindObjectOfType<IVehicleGameOver>()?.OnBatteryFlat(this);
    }

    public void EnableController() => HasControl = true;

    public void DisableController() => HasControl = false;

    public void EnableEngine()
    {
        if (battery > 0f)
            EngineOn = true;
    }

    public void DisableEngine() => EngineOn = false;

    /// <summary>A coin of the course was picked up by this car.</summary>
    public void CoinPicked() => coinsOfRun++;
}
