using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The Showroom's immediate label in the top-right corner, and a debug line from the mother to
/// Biscuit and the sun's direction, which show when the desktop runs with --dev.
/// </summary>
public sealed class ShowroomReadout : Component
{
    private static readonly Color PathColor = Color.FromHex("#2F6FD6");
    private static readonly Color SunColor = Color.FromHex("#F2A413");

    private readonly GuiStyle style = new()
    {
        FontSize = 18f,
        Color = Color.FromHex("#3A3042"),
        Background = new Color(1f, 1f, 1f, 0.75f),
        Alignment = TextAlignment.Center,
    };

    private Transform? mother;
    private Transform? dog;
    private Transform? sun;

    protected override void OnStart()
    {
        mother = Scene.Find("Mother")?.Transform;
        dog = Scene.Find("Biscuit")?.Transform;
        sun = Scene.Find("Sun")?.Transform;
    }

    protected override void OnUpdate()
    {
        var lift = new System.Numerics.Vector3(0f, 0.05f, 0f);
        if (mother is not null && dog is not null)
            Scene.Debug.Line(mother.Position + lift, dog.Position + lift, PathColor);
        if (sun is not null && mother is not null)
            Scene.Debug.Ray(mother.Position + new System.Numerics.Vector3(0f, 2.4f, 0f), sun.Forward, SunColor, depthTested: false);
    }

    protected override void OnInterface(ImmediateGui gui)
    {
        var width = Game.Screen.Width;
        gui.Box(new Rect(width - 284f, 16f, 268f, 34f), "Immediate label: the Showroom", style);
    }
}
