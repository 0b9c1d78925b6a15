using System.Globalization;
using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The garage: one car at a time turning on its stand, with its name, its price or "Owned", the
/// coins, and one button that buys the car (when the coins cover it) or chooses it. Only an owned
/// car can be chosen; the choice is stored in "SelectedVehicleIndex". Sits on the garage panel:
/// the stand shows while the panel does.
/// </summary>
public sealed class VehicleMenu : Component
{
    /// <summary>Turning speed of the stand, degrees per second.</summary>
    public float turnSpeed = 40f;

    public VehicleList list = null!;

    /// <summary>The stand the cars turn on; each car's template is a child of it.</summary>
    public SceneObject turntable = null!;

    public Label nameText = null!;
    public Label priceText = null!;
    public Label coinsText = null!;
    public Label statusText = null!;

    /// <summary>The label of the buy-or-choose button.</summary>
    public Label actionText = null!;

    /// <summary>Plays when a purchase is refused.</summary>
    public AudioSource? refuseSound;

    /// <summary>Plays when a car is bought.</summary>
    public AudioSource? buySound;

    private int shownCoins = int.MinValue;

    public int Current { get; private set; }

    protected override void OnEnable()
    {
        turntable.SetActive(true);
        Current = Math.Clamp(Prefs.GetInt(VehicleList.SelectedKey, 0), 0, Math.Max(0, list.Count - 1));
        statusText.Text = "";
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!turntable.IsDestroyed)
            turntable.SetActive(false);
    }

    protected override void OnUpdate()
    {
        turntable.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnSpeed * Time.Delta * (MathF.PI / 180f));
        var coins = Prefs.GetInt(VehicleList.CoinsKey, 0);
        if (coins != shownCoins)
        {
            shownCoins = coins;
            coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Next() => Show(Current + 1);

    public void Previous() => Show(Current - 1);

    /// <summary>The button: buys the car shown if it is not owned, chooses it if it is.</summary>
    public void Act()
    {
        if (list.IsOwned(Current))
        {
            Prefs.SetInt(VehicleList.SelectedKey, Current);
            statusText.Text = list.vehicles[Current].name + " is ready to race!";
        }
        else if (list.Buy(Current))
        {
            Prefs.SetInt(VehicleList.SelectedKey, Current);
            statusText.Text = "You bought the " + list.vehicles[Current].name + "!";
            buySound?.PlayOneShot(buySound.Clip);
        }
        else
        {
            statusText.Text = "Not enough coins yet";
            refuseSound?.PlayOneShot(refuseSound.Clip);
        }

        Refresh();
    }

    private void Show(int index)
    {
        if (list.Count == 0)
            return;
        Current = ((index % list.Count) + list.Count) % list.Count;
        statusText.Text = "";
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < list.Count; i++)
            list.vehicles[i].template.SetActive(i == Current);
        if (list.Count == 0)
            return;
        var entry = list.vehicles[Current];
        nameText.Text = entry.name;
        var owned = list.IsOwned(Current);
        priceText.Text = owned ? "Owned" : entry.price.ToString(CultureInfo.InvariantCulture) + " coins";
        var chosen = owned && Prefs.GetInt(VehicleList.SelectedKey, 0) == Current;
        actionText.Text = chosen ? "Chosen" : owned ? "Choose" : "Buy";
    }
}
