using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The Showroom's immediate labels: a note in the top-right corner, drawn every interface pass.</summary>
public sealed class ShowroomReadout : Component
{
    private readonly GuiStyle style = new()
    {
        FontSize = 18f,
        Color = Color.FromHex("#3A3042"),
        Background = new Color(1f, 1f, 1f, 0.75f),
        Alignment = TextAlignment.Center,
    };

    protected override void OnInterface(ImmediateGui gui)
    {
        var width = Game.Screen.Width;
        gui.Box(new Rect(width - 284f, 16f, 268f, 34f), "Immediate label: the Showroom", style);
    }
}
