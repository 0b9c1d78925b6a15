using System.Globalization;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

// The component keeps the name the scenes know it by.
#pragma warning disable CS8981

/// <summary>A development readout: the screen's size, the pointer and the world point under it.</summary>
public sealed class cameraScreenWorldTesty : Component
#pragma warning restore CS8981
{
    protected override void OnInterface(ImmediateGui gui)
    {
        var camera = Scene.MainCamera;
        if (camera is null)
            return;
        var pointer = gui.PointerPosition;
        var screen = new Vector2(pointer.X, camera.PixelHeight - pointer.Y);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClip));
        gui.BeginArea(new Rect(200f, 200f, 750f, 360f));
        gui.Label("Screen pixels: " + camera.PixelWidth.ToString(CultureInfo.InvariantCulture) + ":" + camera.PixelHeight.ToString(CultureInfo.InvariantCulture));
        gui.Label("Mouse position: " + screen);
        gui.Label("World position: " + world.ToString("F3", CultureInfo.InvariantCulture));
        gui.EndArea();
    }
}
