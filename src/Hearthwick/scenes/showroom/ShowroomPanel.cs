/*
 * Lays out a fixed panel in the top left of the interface as a sampler of the platform's widgets.
 * Build places each row by hand from the top down, and Slider and Button add the parts made of
 * several objects; all of them go through Element, which creates the object and sets its anchor,
 * pivot, size and offset. The progress fills and their caption show constant samples. The two ad
 * buttons act on the game's ad service, which must be initialized before they are pressed.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The Showroom's interface: a panel with a title, text, buttons and progress fills.</summary>
internal static class ShowroomPanel
{
    private static readonly Color Paper = new(1f, 0.98f, 0.94f, 0.92f);
    private static readonly Color Ink = Color.FromHex("#3A3042");
    private static readonly Color Coral = Color.FromHex("#E8756A");
    private static readonly Color Sage = Color.FromHex("#7FB58B");

    public static void Build(Scene scene)
    {
        var canvas = scene.Interface.Root;
        // Pivot (0, 1) is the panel's own top left corner, so the offset puts that corner 24 in
        // from the left and 24 down; y grows upwards, so the rows below use negative offsets.
        var panel = Element(scene, "Panel", canvas, Anchors.TopLeft, new Vector2(0f, 1f), new Vector2(360f, 440f), new Vector2(24f, -24f));
        panel.With<Image>(i => (i.Color, i.CornerRadius) = (Paper, 18f));
        Element(scene, "Title", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(320f, 50f), new Vector2(0f, -14f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Bold) = ("Showroom", 36f, Ink, true));
        Element(scene, "Blurb", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(320f, 70f), new Vector2(0f, -66f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Alignment) = ("The family, Biscuit and the living room, lit by the sun and two lamps.", 20f, Ink, TextAlignment.TopLeft));
        var ads = scene.Game.Services.Ads;
        Button(scene, "InterstitialButton", panel, "Ad card", Coral, new Vector2(-82f, -150f)).OnClick.Add(() =>
        {
            // The source is looked up on each press; if the object or its AudioSource is missing,
            // the click is skipped and the ad is still requested.
            scene.Find("Music")?.GetComponent<AudioSource>()?.PlayOneShot(Sounds.Click);
            ads.ShowInterstitial(1);
        });
        Button(scene, "BannerButton", panel, "Banner", Sage, new Vector2(82f, -150f)).OnClick.Add(() =>
        {
            // The service's own placement tells whether a banner is up, so the toggle keeps no
            // flag that could disagree with it.
            if (ads.BannerPlacement is null)
                ads.ShowBanner(2);
            else
                ads.HideBanner();
        });
        var track = Element(scene, "Progress", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(310f, 22f), new Vector2(0f, -232f));
        track.With<Image>(i => (i.Color, i.CornerRadius) = (Color.FromHex("#E4D8CC"), 11f));
        // Same size as the track, so a fill of 0.65 covers 201.5 of the 310; the caption's 65% is
        // separate text to change with it.
        Element(scene, "Progress Fill", track, Anchors.Center, Anchors.Center, new Vector2(310f, 22f), Vector2.Zero)
            .With<Image>(i => (i.Color, i.FillAmount, i.FillMethod) = (Coral, 0.65f, FillMethod.Horizontal));
        Element(scene, "Timer", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(56f, 56f), new Vector2(-120f, -262f))
            .With<Image>(i => (i.Color, i.FillAmount, i.FillMethod) = (Sage, 0.7f, FillMethod.Radial360));
        Element(scene, "Caption", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(40f, -262f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Alignment) = ("65% found, 42 s left", 20f, Ink, TextAlignment.Left));
        Slider(scene, panel);
        Element(scene, "Links", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(320f, 40f), new Vector2(0f, -386f))
            .With<LinkText>(l => (l.Text, l.FontSize, l.Color) = ("Read the <link=\"privacy\">privacy notes</link> or <link=\"help\">get help</link>.", 20f, Ink));
    }

    private static void Slider(Scene scene, SceneObject panel)
    {
        Element(scene, "Volume Caption", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(310f, 28f), new Vector2(0f, -326f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Alignment) = ("Volume", 18f, Ink, TextAlignment.Left));
        // The track shares the caption's row: 220 wide and shifted 40 right, it starts 70 left of
        // centre, leaving 85 of the caption's 310 for the word.
        var slider = Element(scene, "Volume", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(220f, 14f), new Vector2(40f, -334f));
        slider.With<Image>(i => (i.Color, i.CornerRadius) = (Color.FromHex("#E4D8CC"), 7f));
        var fill = Element(scene, "Volume Fill", slider, Anchors.Center, Anchors.Center, new Vector2(220f, 14f), Vector2.Zero);
        fill.With<Image>(i => (i.Color, i.FillMethod, i.RaycastTarget) = (Sage, FillMethod.Horizontal, false));
        var handle = Element(scene, "Volume Handle", slider, Anchors.Left, Anchors.Center, new Vector2(26f, 26f), Vector2.Zero);
        handle.With<Image>(i => (i.Color, i.CornerRadius, i.RaycastTarget) = (Color.White, 13f, false));
        slider.With<Slider>(s =>
        {
            s.FillImage = fill.GetComponent<Image>();
            s.Handle = handle.Rect;
            s.Value = 0.6f;
        });
    }

    private static Button Button(Scene scene, string name, SceneObject parent, string text, Color color, Vector2 offset)
    {
        var button = Element(scene, name, parent, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(150f, 60f), offset);
        button.With<Image>(i => (i.Color, i.CornerRadius) = (color, 30f));
        // The image must already be on the object, or the lookup would give the button no graphic.
        button.With<Button>(b => b.TargetGraphic = button.GetComponent<Image>());
        // The label covers the whole button, so it ignores touches and leaves them to the image
        // beneath.
        Element(scene, name + " Label", button, Anchors.Center, Anchors.Center, new Vector2(150f, 60f), Vector2.Zero)
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.RaycastTarget) = (text, 26f, Color.White, false));
        return button.GetComponent<Button>()!;
    }

    private static SceneObject Element(Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 offset)
    {
        var element = scene.CreateInterface(name, parent);
        element.Rect!.Anchor(anchor, pivot, size, offset);
        return element;
    }
}
