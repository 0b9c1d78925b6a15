using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A coin on the course: the car's "forwardTrigger" picks it up for 25 coins, with the coin sound,
/// and it is gone. Nothing else of a car, and nothing of a rival, collects it.
/// </summary>
#pragma warning disable IDE1006 // the coin has always had this name
public sealed class coinCollect : Component
#pragma warning restore IDE1006
{
    public const int Value = 25;

    /// <summary>The balance just before this coin was added.</summary>
    public int playerCoins;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || other.Name != "forwardTrigger")
            return;
        playerCoins = Prefs.GetInt(ProgressKeys.PlayerCoins, 0);
        Prefs.SetInt(ProgressKeys.PlayerCoins, playerCoins + Value);
        var sounds = SoundManager.instance;
        sounds?.PlayCoinsPickUp(sounds.coinsPickupSound);
        // The car counts its run's coins for the game-over score; the balance is credited here alone.
        other.AttachedRigidbody?.Owner.SendMessage("CoinPicked");
        Owner.SetActive(false);
    }
}
