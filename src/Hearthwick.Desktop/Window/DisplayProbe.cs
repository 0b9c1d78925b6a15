using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>
/// Checks that Linux has a display to open the window on before raylib tries: its window library
/// crashes the process, rather than failing, when there is none, when the one named is not there
/// (a stale remote login's localhost:10, say), when the name is not a display name at all, or when
/// what answers refuses the game (no X server, or no permission). So the display is opened once
/// here with the X library itself, which fails politely, and closed again.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>How long a display on another machine (or a forwarded one) may take to answer.</summary>
    public static readonly TimeSpan RemotePatience = TimeSpan.FromSeconds(2);

    // How long a display on this machine is given before its socket is checked.
    private static readonly TimeSpan LocalPatience = TimeSpan.FromMilliseconds(250);

    private const int X11Port = 6000;
    private const string Advice = "run with --headless, or under xvfb-run.";

    private static Task<string?>? early;
    private static readonly Lock ScreenGate = new();
    private static WindowSize? screen;
    private static IntPtr held;
    private static bool released;

    /// <summary>The size of the X screen the check opened, pixels; null until one was opened (and on other systems).</summary>
    public static WindowSize? Screen
    {
        get
        {
            lock (ScreenGate)
                return screen is { Width: > 0, Height: > 0 } ? screen : null;
        }
    }

    /// <summary>Starts the check on another thread, for the next <see cref="Checked"/> to take, while the program reads its options.</summary>
    public static void BeginEarly() => Interlocked.Exchange(ref early, Task.Run(Problem));

    /// <summary>The answer of the check begun early, or of one made now when none was begun.</summary>
    public static string? Checked() => Interlocked.Exchange(ref early, null) is { } begun ? begun.GetAwaiter().GetResult() : Problem();

    /// <summary>
    /// Closes the connection the check opened, once the window has its own. It is held until then
    /// because an X server that loses its last client starts over, and the window would wait for
    /// that: a virtual display with no desktop on it does, and it added a fifth to the game's start.
    /// </summary>
    public static void Release()
    {
        IntPtr display;
        lock (ScreenGate)
        {
            released = true;
            (display, held) = (held, IntPtr.Zero);
        }

        if (display != IntPtr.Zero)
            _ = XCloseDisplay(display);
    }

    /// <summary>Why no window can be opened here, or null when one can (or this is not Linux).</summary>
    public static string? Problem()
    {
        // The window library raylib carries opens its windows through X11 alone, also on a Wayland
        // desktop (which offers it one through XWayland, with DISPLAY set): WAYLAND_DISPLAY changes nothing.
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return $"There is no display to open the window on (DISPLAY is not set); {Advice}";
        // The X library's answer takes the longest: it is asked at once, and heard only when the name and the connection are fine.
        var opens = OpensWithX();
        var shown = LogText.Shorten(display);
        var name = DisplayName().Match(display);
        if (!name.Success)
            return $"The display '{shown}' cannot be opened: it is not a display name such as :0 or localhost:10.0; {Advice}";

        var host = name.Groups["host"].Value;
        var number = int.Parse(name.Groups["number"].Value, System.Globalization.CultureInfo.InvariantCulture);
        if (host is "" or "unix")
        {
            // A display here answers the X library at once; its socket is only looked at to tell why one did not.
            if (opens(LocalPatience) == true)
                return null;
            var socket = $"/tmp/.X11-unix/X{number}";
            if (!CanConnect(socket))
                return $"The display {shown} is not there (nothing answers at {socket}); {Advice}";
        }
        else if (!host.StartsWith('/'))
        {
            var port = X11Port + number;
            if (port > ushort.MaxValue || !CanConnect(host.Trim('[', ']'), port))
                return $"The display {shown} cannot be opened (nothing answers at {host} port {port}); {Advice}";
        }

        return opens(null) switch
        {
            true => null,
            false => $"The display {shown} cannot be opened (it refused the connection: no X server there, or no permission to use it); {Advice}",
            null => $"The display {shown} cannot be opened (it did not answer within {RemotePatience.TotalSeconds:0} s); {Advice}",
        };
    }

    // Starts opening the display with the X library; the answer is true when it opens, false when it
    // refuses, null when it never answers (within the patience, or the shorter wait asked for).
    private static Func<TimeSpan?, bool?> OpensWithX()
    {
        var asked = System.Diagnostics.Stopwatch.StartNew();
        // The window library readies the X library for threads when it starts; that must come
        // before any other call to it, so it comes here first (a second call changes nothing).
        try
        {
            if (XInitThreads() == 0)
                return static _ => false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return static _ => false;
        }

        bool? opened = null;
        var attempt = new Thread(() =>
        {
            // A server that is busy starting or swamped may turn one connection away; a few tries
            // within the patience tell that from one that refuses the game for good.
            var until = DateTime.UtcNow + RemotePatience;
            try
            {
                do
                {
                    var display = XOpenDisplay(IntPtr.Zero);
                    if (display != IntPtr.Zero)
                    {
                        var number = XDefaultScreen(display);
                        var size = new WindowSize(XDisplayWidth(display, number), XDisplayHeight(display, number));
                        bool keep;
                        lock (ScreenGate)
                        {
                            screen = size;
                            keep = !released;
                            if (keep)
                                held = display;
                        }

                        if (!keep)
                            _ = XCloseDisplay(display);
                        opened = true;
                        return;
                    }

                    Thread.Sleep(100);
                }
                while (DateTime.UtcNow < until);
                opened = false;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                opened = false;
            }
        })
        { IsBackground = true };
        attempt.Start();
        return wait =>
        {
            var left = RemotePatience + TimeSpan.FromSeconds(1) - asked.Elapsed;
            if (wait < left)
                left = wait.Value;
            return attempt.Join(left > TimeSpan.Zero ? left : TimeSpan.Zero) ? opened : null;
        };
    }

    [DllImport("libX11.so.6")]
    private static extern int XInitThreads();

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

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

    private static bool CanConnect(string host, int port)
    {
        using var client = new TcpClient();
        using var patience = new CancellationTokenSource(RemotePatience);
        try
        {
            client.ConnectAsync(host, port, patience.Token).AsTask().Wait(patience.Token);
            return client.Connected;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    // [protocol/]host:display[.screen]; the host may be empty (this machine), "unix", a name or an address.
    [GeneratedRegex(@"^(?:[a-z]+/)?(?<host>[A-Za-z0-9._\-]*|\[[0-9A-Fa-f:.]+\]|/[^:]+):(?<number>\d{1,5})(?:\.\d{1,3})?$")]
    private static partial Regex DisplayName();
}
