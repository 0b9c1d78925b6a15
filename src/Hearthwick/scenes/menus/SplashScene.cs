using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>"Splash": the title art, the consent question on the first run, then the main menu.</summary>
public sealed class SplashScene : SceneSetup
{
    /// <summary>The consent question, with its links to the privacy policy and the terms.</summary>
    public const string TermsText =
        "Hearthwick shows a few ads. May they be chosen for you? Read our <link=\"privacy\">privacy policy</link> and <link=\"terms\">terms</link>. You can change your answer at any time with the Privacy button.";

    public override string Name => SceneNames.Splash;

    public override void Build(Scene scene)
    {
        HomeBackdrop.Build(scene);
        var ui = new UiKit(scene);
        var background = ui.Panel("Background", null, Color.Clear);
        background.GetComponent<Image>()!.RaycastTarget = false;
        var banner = ui.Card("TitleCard", background, new Vector2(860f, 230f), Palette.Veil, new Vector2(0f, 228f));
        ui.Text("Title", banner, "Hearthwick", 120f, new Vector2(820f, 150f), new Vector2(0f, 25f), Palette.Wood);
        ui.Text("Subtitle", banner, "a day in the family home", 40f, new Vector2(820f, 60f), new Vector2(0f, -70f));

        var splash = scene.Create("Splash").AddComponent<SplashManage>();
        splash.MainMenuName = SceneNames.MainMenu;
        splash.Background = background;
        splash.TermsPanel = ConsentPanel(ui, splash, answerNeeded: true);
        splash.PrivacyButton = PrivacyButton(ui, null, splash.TermsPanel);
    }

    /// <summary>
    /// The consent question with its Yes and No buttons bound to the splash component; inactive. It
    /// holds the screen while it shows. The first run's question must be answered (<paramref name="answerNeeded"/>),
    /// so the back key leaves it up; asked again later, it says the answer given before, and its
    /// "Back" (and the back key) puts it away with that answer kept.
    /// </summary>
    public static SceneObject ConsentPanel(UiKit ui, SplashManage splash, bool answerNeeded)
    {
        var terms = ui.Panel("TermsPanel", null, Palette.Shade);
        // Low enough to leave the splash's title and the menu's above it in view.
        var card = ui.Card("TermsCard", terms, new Vector2(820f, 400f), Palette.Cream, new Vector2(0f, -98f));
        ui.Text("TermsTitle", card, "Before you play", 48f, new Vector2(760f, 70f), new Vector2(0f, 140f), Palette.Wood);
        // The text's named links open the privacy policy and the terms, and nothing else.
        var text = ui.Scene.CreateInterface("TermsText", card);
        // Asked again, the card makes room for the line with the answer given before.
        var textY = answerNeeded ? 20f : 30f;
        var buttonsY = answerNeeded ? -130f : -140f;
        text.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(740f, 170f), new Vector2(0f, textY));
        text.With<LinkText>(l => (l.Text, l.FontSize, l.Color) = (TermsText, 30f, Palette.Ink));
        AdGlue.Links(text, AdGlue.PolicyLinks);
        ui.Button("ConsentYes", card, "Yes", new Vector2(-160f, buttonsY), color: Palette.Mint).OnClick(splash, nameof(SplashManage.OnClickYes));
        ui.Button("ConsentNo", card, "No", new Vector2(160f, buttonsY), color: Palette.Peach).OnClick(splash, nameof(SplashManage.OnClickNo));
        SceneObject? back = null;
        if (!answerNeeded)
        {
            var answer = ui.Text("ConsentAnswer", card, "", 26f, new Vector2(740f, 36f), new Vector2(0f, -62f), Palette.Wood);
            answer.LabelOf().Bold = true;
            answer.AddComponent<ConsentAnswerLine>();

            // Where the menu's pages have theirs.
            back = ui.Button("ConsentBack", terms, "Back", new Vector2(24f, -24f), new Vector2(200f, 80f), Palette.Sky, Anchors.TopLeft);
            back.Rect!.Pivot = Anchors.TopLeft;
            back.OnClick(terms, false);
        }

        terms.Modal(back, stopsTime: false).SetActive(false);
        return terms;
    }

    /// <summary>The privacy button in the bottom-right corner, above the ad banner: it asks the consent question again. Inactive.</summary>
    public static SceneObject PrivacyButton(UiKit ui, SceneObject? parent, SceneObject terms)
    {
        var privacy = ui.Button("PrivacyButton", parent, "Privacy", new Vector2(-24f, UiKit.AdStripClearance), new Vector2(200f, 70f), Palette.Sky, Anchors.BottomRight);
        privacy.Rect!.Pivot = Anchors.BottomRight;
        privacy.OnClick(terms, true).SetActive(false);
        return privacy;
    }
}
