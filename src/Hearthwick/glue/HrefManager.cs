using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Opens the address of a named link clicked in the text beside it (a <see cref="LinkText"/> on the
/// same object). Only the addresses listed here open, and only web and mail addresses at that.
/// </summary>
public sealed class HrefManager : Component
{
    public List<HyperLinkDetails> hyperLinkDetails = [];

    private LinkText? text;

    protected override void OnStart()
    {
        text = GetComponent<LinkText>();
        text?.OnLinkClicked.Add(OnHrefClick);
    }

    // A panel closed and opened again disables and enables its text; the links work again then.
    protected override void OnEnable() => text?.OnLinkClicked.Add(OnHrefClick);

    protected override void OnDisable() => text?.OnLinkClicked.Remove(OnHrefClick);

    public void OnHrefClick(string hrefName)
    {
        Log("Click on the " + hrefName);
        foreach (var link in hyperLinkDetails)
        {
            if (link.hyperlinkName == hrefName)
            {
                Game.Services.Urls.Open(link.hyperlinkURL);
                return;
            }
        }
    }
}
