using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Hearthwick.Platform;

/// <summary>
/// Opens web and mail addresses with the system's opener (xdg-open, open, or explorer). Only
/// absolute http, https and mailto addresses without spaces or control characters pass, and file
/// addresses of the pages shipped in the game's own folder (<see cref="LocalPages"/>); anything
/// else is refused with a log line. The address goes to the opener as one argument, never through
/// a shell, so no text in it can become a command. An address quoted in the log is escaped and
/// cut short, as it may come from the settings or the environment. When no program takes the
/// address (no opener, or one that gives up) the player is told through <see cref="TryTakeProblem"/>.
/// </summary>
public sealed class UrlOpener(GameLog log, bool launch, string? pagesFolder = null)
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    // Linux's limit on one argument of a program (MAX_ARG_STRLEN); others are near it or above.
    private const int MaxArgumentBytes = 128 * 1024;

    // errno E2BIG: the argument list is longer than the system takes.
    private const int ArgumentListTooLong = 7;

    private readonly List<string> opened = [];

    // Filled from the opener's exit, which comes on another thread; the game's frame takes them.
    private readonly ConcurrentQueue<string> problems = new();

    /// <summary>False in tests, script and headless runs: addresses are checked, recorded and logged, nothing starts.</summary>
    public bool Launch { get; set; } = launch;

    /// <summary>Every address that passed the check, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>The folder whose shipped pages may be opened by their file address.</summary>
    public string PagesFolder { get; } = pagesFolder ?? LocalPages.Folder;

    /// <summary>The program started for an address; the system's opener unless a test names another.</summary>
    public string Opener { get; init; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The next thing to tell the player about an address no program took, if any.</summary>
    public bool TryTakeProblem(out string text) => problems.TryDequeue(out text!);

    /// <summary>True when the address passed the check (whether or not an opener was started).</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url, out var reason))
        {
            log.Write($"The address \"{LogText.Shorten(url)}\" is not opened: {reason}.");
            return false;
        }

        opened.Add(url!);
        if (Launch)
            StartOpener(url!);
        else
            log.Write($"Not opening \"{LogText.Shorten(url)}\": a test, script or headless run opens no links.");
        return true;
    }

    /// <summary>Whether the address may be opened: a web or mail address, or one of the pages shipped in <see cref="PagesFolder"/>.</summary>
    public bool IsAllowed(string? url, out string reason)
    {
        if (HoldsDirectionControl(url))
        {
            reason = DirectionControl;
            return false;
        }

        if (!IsWebOrMail(url, out reason) && Uri.TryCreate(url, UriKind.Absolute, out var page) && page.IsFile)
        {
            if (LocalPages.Holds(PagesFolder, page))
            {
                reason = "";
                return true;
            }

            reason = "a file address opens only a page shipped in the game's own pages folder";
        }

        return reason.Length == 0;
    }

    private const string DirectionControl = "it holds a character that turns the direction of the text, which can make it read as another address";

    // A right-to-left override shows "moc.elpmaxe" as "example.com": what the player reads is not what opens.
    private static bool HoldsDirectionControl(string? url)
    {
        foreach (var c in url ?? "")
        {
            if (LogText.IsDirectionControl(c))
                return true;
        }

        return false;
    }

    /// <summary>Whether the address is an absolute http, https or mailto address without spaces or control characters.</summary>
    public static bool IsWebOrMail(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url))
        {
            reason = "it is empty";
            return false;
        }

        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                reason = "it holds a space or a control character";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "it is not an absolute address";
            return false;
        }

        if (Array.IndexOf(Schemes, uri.Scheme) < 0)
        {
            reason = $"only http, https and mailto addresses are opened, not {uri.Scheme}";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host))
        {
            reason = "it names no host";
            return false;
        }

        reason = "";
        return true;
    }

    private void StartOpener(string url)
    {
        var opener = Opener;
        if (System.Text.Encoding.UTF8.GetByteCount(url) >= MaxArgumentBytes)
        {
            log.Write(TooLong(url));
            return;
        }

        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            var process = Process.Start(start);
            if (process is null)
            {
                log.Write($"The system opener {opener} did not start for \"{LogText.Shorten(url)}\".");
                Tell(url);
                return;
            }

            // The opener hands the address on and ends; one that ends in failure found no program for it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                    Tell(url);
                process.Dispose();
            };
        }
        catch (Win32Exception e) when (e.NativeErrorCode == ArgumentListTooLong)
        {
            log.Write(TooLong(url));
            Tell(url);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"The address \"{LogText.Shorten(url)}\" could not be opened: the system opener {opener} is not available ({e.Message}).");
            Tell(url);
        }
    }

    /// <summary>What the player reads when no program took the address: what was missing, and where the page or mail goes.</summary>
    private void Tell(string url)
    {
        if (url.StartsWith("mailto:", StringComparison.Ordinal))
            problems.Enqueue("No mail program was found to write to " + LogText.Shorten(url["mailto:".Length..].Split('?')[0], 60) + ".");
        else if (url.StartsWith("file:", StringComparison.Ordinal))
            problems.Enqueue("No web browser was found to show the page.\nIt is in the game's folder: " + LogText.Shorten(new Uri(url).LocalPath, 100));
        else
            problems.Enqueue("No web browser was found to open " + LogText.Shorten(url, 80));
    }

    private static string TooLong(string url) =>
        $"The address \"{LogText.Shorten(url)}\" could not be opened: at {url.Length} characters it is too long for the system to hand to its opener.";
}
