using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Lights an image while a button can be pressed: the lullaby's answer box glows while a note is in it.</summary>
public sealed class GlowWhilePressable : Component
{
    public Button button = null!;

    public Image image = null!;

    public Color idle;

    public Color lit;

    protected override void OnUpdate() => image.Color = button.IsInteractable ? lit : idle;
}
