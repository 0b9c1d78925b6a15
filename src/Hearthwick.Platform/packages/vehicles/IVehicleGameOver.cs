namespace Hearthwick.Platform;

/// <summary>The level's game-over handler, told by the package when a car's battery runs flat.</summary>
public interface IVehicleGameOver
{
    void OnBatteryFlat(VehicleHandler vehicle);
}
