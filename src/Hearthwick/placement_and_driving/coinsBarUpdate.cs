/*
 * Copies the saved coin balance into a label, polling the preferences each frame and rewriting the
 * text only when the number changed.
 */
using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Shows the coin balance in the text on its own object, every frame.</summary>
#pragma warning disable IDE1006 // the coin bar has always had this name
public sealed class coinsBarUpdate : Component
#pragma warning restore IDE1006
{
    private Label coinText = null!;
    /// <summary>
    /// No normal balance equals this, so the first update writes the label even for 0 coins.
    /// </summary>
    private int shown = int.MinValue;

    protected override void OnStart() => coinText = GetComponent<Label>()!;

    protected override void OnUpdate()
    {
        var coins = Prefs.GetInt(ProgressKeys.PlayerCoins, 0);
        if (coins == shown)
            return;
        shown = coins;
        coinText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
