namespace Hearthwick.Platform;

/// <summary>Pixel size of the window (or of the virtual screen, headless). The desktop keeps it current.</summary>
public sealed class ScreenSize(int width, int height)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    /// <summary>True while the player wants the game to fill the screen; the desktop follows it.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>
    /// Per cent of the window's size the 3D picture is drawn at before it is scaled up to the
    /// window (the interface is always drawn at full size); 0 lets the desktop choose for its renderer.
    /// </summary>
    public int PictureScale { get; set; }

    /// <summary>Raised when the size really changed (the game passes it on to the loaded scene's canvas).</summary>
    internal event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
