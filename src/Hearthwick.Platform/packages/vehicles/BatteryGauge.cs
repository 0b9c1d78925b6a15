using System.Globalization;

namespace Hearthwick.Platform;

/// <summary>
/// Shows the player's battery as the fill of an image, going from green to red as it runs down,
/// with the charge left in words when a readout is set ("Battery 62%"). When the charge falls to
/// <see cref="lowShare"/> the low warning shows and the warning sound plays once; a refilled
/// battery takes the warning away again.
/// </summary>
public sealed class BatteryGauge : Component
{
    public Image fill = null!;

    /// <summary>The tag of the player's car root.</summary>
    public string carTag = "player";

    /// <summary>The charge left in words, or none.</summary>
    public Label? readout;

    /// <summary>Share of a full battery at and below which the charge counts as low.</summary>
    public float lowShare = 0.25f;

    /// <summary>Shown while the charge is low, or none.</summary>
    public SceneObject? lowWarning;

    /// <summary>Where the warning sound plays; none plays when it is not set.</summary>
    public AudioSource? sounds;

    public AudioClip? lowClip;

    private VehicleHandler? car;
    private float shown = -1f;
    private int shownPercent = -1;
    private bool low;

    /// <summary>Whether the low warning shows now.</summary>
    public bool IsLow => low;

    protected override void OnStart() => lowWarning?.SetActive(false);

    protected override void OnUpdate()
    {
        if (car is null || car.IsDestroyed)
            car = FindWithTag(carTag)?.GetComponent<VehicleHandler>();
        if (car is null || car.battery == shown)
            return;
        shown = car.battery;
        var share = shown / VehicleHandler.FullBattery;
        fill.FillAmount = share;
        fill.Color = share > lowShare ? new Color(0.45f, 0.78f, 0.45f) : new Color(0.90f, 0.38f, 0.30f);
        var percent = (int)MathF.Ceiling(Math.Clamp(share, 0f, 1f) * 100f);
        if (readout is not null && percent != shownPercent)
            readout.Text = "Battery " + percent.ToString(CultureInfo.InvariantCulture) + "%";
        shownPercent = percent;
        var nowLow = share <= lowShare;
        if (nowLow == low)
            return;
        low = nowLow;
        lowWarning?.SetActive(low);
        if (low)
            sounds?.PlayOneShot(lowClip);
    }
}
