namespace Hearthwick.Platform;

/// <summary>Shows the player's battery as the fill of an image, going from green to red as it runs down.</summary>
public sealed class BatteryGauge : Component
{
    public Image fill = null!;

    /// <summary>The tag of the player's car root.</summary>
    public string carTag = "player";

    private VehicleHandler? car;
    private float shown = -1f;

    protected override void OnUpdate()
    {
        if (car is null || car.IsDestroyed)
            car = FindWithTag(carTag)?.GetComponent<VehicleHandler>();
        if (car is null || car.battery == shown)
            return;
        shown = car.battery;
        var share = shown / VehicleHandler.FullBattery;
        fill.FillAmount = share;
        fill.Color = share > 0.25f ? new Color(0.45f, 0.78f, 0.45f) : new Color(0.90f, 0.38f, 0.30f);
    }
}
