namespace Hearthwick.Platform;

public sealed partial class Scene
{
    private InterfaceCanvas? interfaceCanvas;

    /// <summary>The scene's overlay canvas, on which every interface element is laid out.</summary>
    public InterfaceCanvas Interface => interfaceCanvas ??= new InterfaceCanvas(this);

    /// <summary>The panels open over the scene; the top one holds the pointer, the back key and, if it says so, time.</summary>
    public ModalPanels Panels { get; } = new();

    /// <summary>Runs when the window changes size, so interface positions read before the next frame are already new.</summary>
    internal void ScreenResized() => interfaceCanvas?.Refresh();
}
