using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The start-up the benchmark compares the game's with: this same program opening a bare raylib
/// window of the same size and drawing one cleared frame, with nothing of the game loaded.
/// </summary>
internal static class BareWindow
{
    /// <summary>The one argument that starts the bare window instead of the game (the benchmark passes it).</summary>
    public const string Argument = "--bare-window-startup";

    public static int Run(TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, "bare");
        if (!Raylib.IsWindowReady())
            return DesktopRun.WindowFailed;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.EndDrawing();
        var startup = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_ms={startup:0}"));
        Raylib.CloseWindow();
        return 0;
    }
}
