using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Keeps the corner map's camera drawing into its frame on the interface, whatever the window's size.</summary>
public sealed class CornerMapViewport : Component
{
    public RectTransform frame = null!;

    private Camera? mapCamera;

    // Placed as soon as it is enabled, so the scene's first drawn frame (before any start step)
    // already has the map in its corner rather than over the whole screen.
    protected override void OnEnable()
    {
        mapCamera = GetComponent<Camera>();
        Place();
    }

    protected override void OnUpdate() => Place();

    private void Place()
    {
        if (mapCamera is null)
            return;
        var box = frame.ScreenRect;
        var screen = Game.Screen;
        mapCamera.Viewport = new Rect(box.X / screen.Width, box.Y / screen.Height, box.Width / screen.Width, box.Height / screen.Height);
    }
}
