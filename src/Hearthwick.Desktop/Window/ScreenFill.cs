using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Fills the screen with a borderless window the size of the monitor, or gives the window its own
/// size back. The switch returns once the window reports its new size (or after a short while, on
/// a display that never changes it), so the frame after it is laid out for the size it is drawn at.
/// </summary>
internal static class ScreenFill
{
    private const int MaxPolls = 50;
    private const int PollMilliseconds = 10;

    public static bool IsFilling => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void Set(bool fill)
    {
        if (fill == IsFilling)
            return;
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        for (var poll = 0; poll < MaxPolls; poll++)
        {
            Raylib.PollInputEvents();
            var (nowWidth, nowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var settled = fill ? nowWidth == monitorWidth && nowHeight == monitorHeight : nowWidth != width || nowHeight != height;
            if (settled)
                return;
            Thread.Sleep(PollMilliseconds);
        }
    }
}
