using System.Globalization;

namespace Hearthwick.Platform;

/// <summary>
/// The vehicle package's list of cars, in garage order. Ownership is kept per car in the store:
/// "VehicleOwned" and the car's index hold 1 once it is bought; car 0 and any car with its unlock
/// flag are owned from the start.
/// </summary>
public sealed class VehicleList : Component
{
    public const string OwnedPrefix = "VehicleOwned";
    public const string SelectedKey = "SelectedVehicleIndex";
    public const string CoinsKey = "PlayerCoins";

    private static readonly ClassSlot<VehicleList?> Shared = new();

    public VehicleEntry[] vehicles = [];

    /// <summary>The list of the loaded scene.</summary>
    public static VehicleList? Instance => Shared.Value is { IsDestroyed: false } list ? list : null;

    public int Count => vehicles.Length;

    protected override void OnCreate() => Shared.Value = this;

    protected override void OnDestroy()
    {
        if (Shared.Value == this)
            Shared.Value = null;
    }

    public static string OwnedKey(int index) => OwnedPrefix + index.ToString(CultureInfo.InvariantCulture);

    public bool IsOwned(int index) =>
        index >= 0 && index < vehicles.Length && (index == 0 || vehicles[index].unlocked || Prefs.GetInt(OwnedKey(index), 0) == 1);

    /// <summary>Buys a car the player does not own when the coins cover its price; false (and nothing spent) otherwise.</summary>
    public bool Buy(int index)
    {
        if (index < 0 || index >= vehicles.Length || IsOwned(index))
            return false;
        var coins = Prefs.GetInt(CoinsKey, 0);
        var price = vehicles[index].price;
        if (coins < price)
            return false;
        // The coins and the car reach the disk together: a crash between them would lose the coins.
        using (PreferenceBatch.Begin(Prefs))
        {
            Prefs.SetInt(CoinsKey, coins - price);
            Prefs.SetInt(OwnedKey(index), 1);
        }

        return true;
    }

    /// <summary>The stored choice, or car 0 (with a log line) when the store names a car the list does not have.</summary>
    public int SelectedIndex()
    {
        var index = Prefs.GetInt(SelectedKey, 0);
        if (index >= 0 && index < vehicles.Length)
            return index;
        Log($"vehicle index {index.ToString(CultureInfo.InvariantCulture)} is not in the list; car 0");
        return 0;
    }
}
