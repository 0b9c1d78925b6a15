using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Hearthwick.Desktop;

/// <summary>
/// Checks that Linux has a display to open the window on before raylib tries: its window library
/// crashes the process, rather than failing, when there is none or the one named is not there.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when one can (or this is not Linux).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "There is no display to open the window on (DISPLAY is not set); run with --headless, or under xvfb-run.";
        var local = LocalDisplay().Match(display);
        if (!local.Success)
            return null;
        var socket = $"/tmp/.X11-unix/X{local.Groups[1].Value}";
        return CanConnect(socket) ? null : $"The display {display} is not there (nothing answers at {socket}); run with --headless, or under xvfb-run.";
    }

    private static bool CanConnect(string path)
    {
        foreach (var address in new[] { path, "\0" + path })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(address));
                return true;
            }
            catch (SocketException)
            {
            }
        }

        return false;
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
