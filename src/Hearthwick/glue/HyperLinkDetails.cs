namespace Hearthwick;

/// <summary>One named link of a text: the name its markup uses and the address it opens.</summary>
public sealed class HyperLinkDetails
{
    public string hyperlinkName = "";

    public string hyperlinkURL = "";
}
