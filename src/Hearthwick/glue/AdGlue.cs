using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Puts the ad components into a scene setup, one call per scene, so every scene asks for its ads
/// the same way (the table of who asks for what is docs/ads.md).
/// </summary>
public static class AdGlue
{
    /// <summary>Placement of the interstitial shown when a player leaves a game for the menu.</summary>
    public const int LeaveGamePlacement = 1;

    /// <summary>Height of the banner strip the ad client draws, reference units.</summary>
    public const float BannerHeight = 56f;

    /// <summary>
    /// The named links of the consent text and the about text: the privacy policy and the terms,
    /// pages shipped in the game's own folder (src/Hearthwick/pages).
    /// </summary>
    public static readonly (string Name, string Url)[] PolicyLinks =
    [
        ("privacy", LocalPages.Address("privacy.html")),
        ("terms", LocalPages.Address("terms.html")),
    ];

    private static readonly Color Bar = new(0.09f, 0.08f, 0.10f);

    /// <summary>
    /// A mini-game: banner 0 when the scene starts, the dark bar behind it, and the full-screen ad
    /// before the pause panel's Menu button takes the player back to the menu.
    /// </summary>
    public static mainscript MiniGame(Scene scene, SceneObject canvas, SceneObject menuButton)
    {
        var glue = scene.Create("AdManager");
        glue.AddComponent<SS_AD_MANAGER>();
        var interstitial = glue.AddComponent<mainscript>();
        menuButton.GetComponent<Button>()!.OnClick.Prepend(interstitial, nameof(mainscript.Showad), LeaveGamePlacement);
        BannerBar(scene, canvas);
        return interstitial;
    }

    /// <summary>
    /// A game the banner would cover (the jigsaw): no banner while it is loaded and no bar; with its
    /// pause panel's Menu button given, the full-screen ad before that button takes the player to the menu.
    /// </summary>
    public static HideBannerHere NoBanner(Scene scene, SceneObject? menuButton = null)
    {
        var glue = scene.Create("BannerHider");
        var hider = glue.AddComponent<HideBannerHere>();
        if (menuButton is not null)
            menuButton.GetComponent<Button>()!.OnClick.Prepend(glue.AddComponent<mainscript>(), nameof(mainscript.Showad), LeaveGamePlacement);
        return hider;
    }

    /// <summary>The dark bar at the bottom of the screen, behind the banner; it lets the pointer through.</summary>
    public static SceneObject BannerBar(Scene scene, SceneObject? canvas)
    {
        var bar = scene.CreateInterface("BannerBlackBar", canvas);
        bar.Rect!.Anchor(Vector2.Zero, Vector2.UnitX, Anchors.Bottom, new Vector2(0f, BannerHeight), Vector2.Zero);
        bar.With<Image>(i => (i.Color, i.RaycastTarget) = (Bar, false));
        bar.AddComponent<BannerBlackBar>();
        return bar;
    }

    /// <summary>Named links of a text opening their addresses: the text's object gets the link list.</summary>
    public static HrefManager Links(SceneObject linkText, params (string Name, string Url)[] links)
    {
        var manager = linkText.AddComponent<HrefManager>();
        foreach (var (name, url) in links)
            manager.hyperLinkDetails.Add(new HyperLinkDetails { hyperlinkName = name, hyperlinkURL = url });
        return manager;
    }
}
