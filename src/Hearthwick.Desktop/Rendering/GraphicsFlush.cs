using System.Runtime.InteropServices;

namespace Hearthwick.Desktop;

/// <summary>
/// Hands what has been drawn to the graphics driver to draw now, without waiting for it. A
/// software renderer otherwise starts filling a frame's pixels only when the frame is shown, so
/// the game's next step and the filling of the frame before it could not run at the same time.
/// </summary>
internal static partial class GraphicsFlush
{
    private static bool missing;

    public static void Send()
    {
        if (missing)
            return;
        try
        {
            if (OperatingSystem.IsWindows())
                WindowsFlush();
            else if (OperatingSystem.IsMacOS())
                MacFlush();
            else
                LinuxFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    [LibraryImport(GraphicsRenderer.LinuxLibrary, EntryPoint = "glFlush")]
    private static partial void LinuxFlush();

    [LibraryImport(GraphicsRenderer.WindowsLibrary, EntryPoint = "glFlush")]
    private static partial void WindowsFlush();

    [LibraryImport(GraphicsRenderer.MacLibrary, EntryPoint = "glFlush")]
    private static partial void MacFlush();
}
