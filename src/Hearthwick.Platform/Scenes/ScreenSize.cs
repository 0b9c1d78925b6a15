namespace Hearthwick.Platform;

/// <summary>Pixel size of the window (or of the virtual screen, headless). The desktop keeps it current.</summary>
public sealed class ScreenSize(int width, int height)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
