/*
 * Lays out a sample interface with fixed contents in the top-left corner of the screen. Build
 * makes one panel and hangs the other widgets from it, placing each by an offset from the panel's
 * top edge, where down is negative. Element creates and places an object, and the caller then adds
 * the Image, Label or Button that gives it a look. Nothing here updates the values after they are
 * set.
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
        var panel = Element(scene, "Panel", canvas, Anchors.TopLeft, new Vector2(0f, 1f), new Vector2(360f, 330f), new Vector2(24f, -24f));
        panel.With<Image>(i => (i.Color, i.CornerRadius) = (Paper, 18f));
        Element(scene, "Title", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(320f, 50f), new Vector2(0f, -14f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Bold) = ("Showroom", 36f, Ink, true));
        Element(scene, "Blurb", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(320f, 70f), new Vector2(0f, -66f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Alignment) = ("The family, Biscuit and the living room, lit by the sun and two lamps.", 20f, Ink, TextAlignment.TopLeft));
        // Each button is 150 wide and centred 82 from the middle, which leaves a gap of 14 between
        // the two.
        Button(scene, "PlayButton", panel, "Play", Coral, new Vector2(-82f, -150f));
        Button(scene, "OptionsButton", panel, "Options", Sage, new Vector2(82f, -150f));
        var track = Element(scene, "Progress", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(310f, 22f), new Vector2(0f, -232f));
        track.With<Image>(i => (i.Color, i.CornerRadius) = (Color.FromHex("#E4D8CC"), 11f));
        // As large as its track; FillAmount shows 65% of it, about 201 of 310 units. The caption
        // repeats that figure as text, so change both together.
        Element(scene, "Progress Fill", track, Anchors.Center, Anchors.Center, new Vector2(310f, 22f), Vector2.Zero)
            .With<Image>(i => (i.Color, i.FillAmount, i.FillMethod) = (Coral, 0.65f, FillMethod.Horizontal));
        // A fill of 0.7 draws 252 of 360 degrees. The widget ends 318 below the panel's top,
        // inside its height of 330.
        Element(scene, "Timer", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(56f, 56f), new Vector2(-120f, -262f))
            .With<Image>(i => (i.Color, i.FillAmount, i.FillMethod) = (Sage, 0.7f, FillMethod.Radial360));
        Element(scene, "Caption", panel, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(40f, -262f))
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.Alignment) = ("65% found, 42 s left", 20f, Ink, TextAlignment.Left));
    }

    private static void Button(Scene scene, string name, SceneObject parent, string text, Color color, Vector2 offset)
    {
        var button = Element(scene, name, parent, Anchors.Top, new Vector2(0.5f, 1f), new Vector2(150f, 60f), offset);
        // The radius is half the height of 60, which rounds the ends completely. The Image must be
        // added before the Button, whose TargetGraphic looks it up on the next line.
        button.With<Image>(i => (i.Color, i.CornerRadius) = (color, 30f));
        button.With<Button>(b => b.TargetGraphic = button.GetComponent<Image>());
        // The label covers the whole button, so RaycastTarget is off to let the pointer reach the
        // button behind it.
        Element(scene, name + " Label", button, Anchors.Center, Anchors.Center, new Vector2(150f, 60f), Vector2.Zero)
            .With<Label>(l => (l.Text, l.FontSize, l.Color, l.RaycastTarget) = (text, 26f, Color.White, false));
    }

    private static SceneObject Element(Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 offset)
    {
        var element = scene.CreateInterface(name, parent);
        // Places the new object by its pivot: with pivot (0.5, 1) the offset goes to the middle of
        // its top edge.
        element.Rect!.Anchor(anchor, pivot, size, offset);
        return element;
    }
}
