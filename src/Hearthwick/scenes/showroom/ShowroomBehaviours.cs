/*
 * Builds a small card in the top right of the interface that drives two components by hand. Build
 * adds one butterfly and the card, then hands the butterfly's MotionControl to a
 * Demo3SpeedControl, which the slider calls when its value changes. Targets makes each row of dots
 * and returns only the root's image, and the button's DisableTargets receives both roots.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The Showroom's corner for the little movers: a butterfly whose speed a slider sets, and two rows
/// of target dots that one button switches off and on together.
/// </summary>
internal static class ShowroomBehaviours
{
    /// <summary>The speed slider's range: curve progress per frame, in hundredths.</summary>
    public const float MaxSpeed = 3f;

    private static readonly Color Paper = new(1f, 0.98f, 0.94f, 0.92f);

    public static void Build(Scene scene)
    {
        var butterfly = Butterflies.Add(scene, null, new Vector3(-0.3f, 0f, -3.0f), new Vector2(0.2f, 0.2f), 1)[0];
        var ui = new UiKit(scene);
        var panel = ui.Card("Behaviours", null, new Vector2(330f, 280f), Paper, new Vector2(-24f, -64f), Anchors.TopRight);
        ui.Text("BehavioursTitle", panel, "Movers", 30f, new Vector2(300f, 44f), new Vector2(0f, -10f), Palette.Ink, Anchors.Top).LabelOf().Bold = true;
        ui.Text("SpeedCaption", panel, "Butterfly speed", 20f, new Vector2(290f, 28f), new Vector2(0f, -56f), Palette.Ink, Anchors.Top, TextAlignment.Left);

        var speed = scene.CreateInterface("Speed", panel);
        speed.Rect!.Anchor(Anchors.Top, Anchors.Top, new Vector2(270f, 16f), new Vector2(0f, -90f));
        speed.With<Image>(i => (i.Color, i.CornerRadius) = (Color.FromHex("#E4D8CC"), 8f));
        var fill = ui.Picture("Speed Fill", speed, new Vector2(270f, 16f), color: Palette.Sky).GetComponent<Image>()!;
        (fill.FillMethod, fill.RaycastTarget) = (FillMethod.Horizontal, false);
        var handle = ui.Card("Speed Handle", speed, new Vector2(28f, 28f), Color.White, default, Anchors.Left);
        // Fill and handle lie over the track and let touches through, so a press lands on the
        // track object, which holds the Slider.
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var control = speed.AddComponent<Demo3SpeedControl>();
        control.motionControl = butterfly.GetComponent<MotionControl>()!;
        speed.With<Slider>(s =>
        {
            (s.MinValue, s.MaxValue) = (0f, MaxSpeed);
            (s.FillImage, s.Handle) = (fill, handle.Rect);
            // Set after the range, so it is read against 0 to 3, and before the listener is added,
            // so the starting value does not call ChangeSpeed.
            s.Value = Butterflies.Speed;
            s.OnValueChanged.Add(control, nameof(Demo3SpeedControl.ChangeSpeed));
        });

        // The rows sit 34 apart, and with root dots 24 high that leaves 10 between them.
        var blue = Targets(ui, panel, "TargetBlue", Palette.Sky, -122f);
        var red = Targets(ui, panel, "TargetRed", Palette.Rose, -156f);
        var button = ui.Button("TargetsButton", panel, DisableTargets.DisableCaption, new Vector2(0f, 24f), new Vector2(250f, 54f), Palette.Butter, Anchors.Bottom);
        button.LabelOf().FontSize = 24f;
        var targets = button.AddComponent<DisableTargets>();
        (targets.TargetBlue, targets.TargetRed) = (blue, red);
        button.OnClick(targets, nameof(DisableTargets.Click));
    }

    /// <summary>A row of five dots under one root dot: the root image decides, the children follow.</summary>
    private static Image Targets(UiKit ui, SceneObject panel, string name, Color colour, float y)
    {
        // Dots are placed relative to the root: steps of 38 put them at 38, 76, 114, 152 and 190
        // from it, so the row shows six with the root.
        var root = ui.Card(name, panel, new Vector2(24f, 24f), colour, new Vector2(-110f, y), Anchors.Top);
        for (var i = 1; i <= 5; i++)
            ui.Card(name + "Dot" + i, root, new Vector2(20f, 20f), colour, new Vector2(i * 38f, 0f));
        return root.GetComponent<Image>()!;
    }
}
