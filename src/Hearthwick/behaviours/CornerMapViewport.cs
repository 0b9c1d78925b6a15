using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Keeps the corner map's camera drawing into its frame on the interface, whatever the window's size.</summary>
public sealed class CornerMapViewport : Component
{
    public RectTransform frame = null!;

    private Camera? mapCamera;

    protected override void OnStart() => mapCamera = GetComponent<Camera>();

    protected override void OnUpdate()
    {
        if (mapCamera is null)
            return;
        var box = frame.ScreenRect;
        var screen = Game.Screen;
        mapCamera.Viewport = new Rect(box.X / screen.Width, box.Y / screen.Height, box.Width / screen.Width, box.Height / screen.Height);
    }
}
