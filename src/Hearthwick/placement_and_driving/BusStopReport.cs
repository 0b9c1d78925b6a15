using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// On the bus stop's gate: when the run is won there, leaves the end screen the run's story: how
/// long it took, the battery left and the coins picked up on the way.
/// </summary>
public sealed class BusStopReport : Component
{
    /// <summary>Sent by the gate as it records the win.</summary>
    public void OnLevelWon()
    {
        var car = FindWithTag("player")?.GetComponent<VehicleHandler>();
        var battery = (int)MathF.Ceiling(Math.Clamp(car?.battery ?? 0f, 0f, VehicleHandler.FullBattery));
        var coins = car?.coinsOfRun ?? 0;
        var text = $"At the stop in {EndNote.Clock(Time.SceneTime)}, with {battery}% battery";
        EndNote.Win(this, text + (coins == 0 ? " left!" : coins == 1 ? " and 1 coin!" : $" and {coins} coins!"));
    }
}
