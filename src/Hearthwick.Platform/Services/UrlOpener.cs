using System.ComponentModel;
using System.Diagnostics;

namespace Hearthwick.Platform;

/// <summary>
/// Opens web and mail addresses with the system's opener (xdg-open, open, or explorer). Only
/// absolute http, https and mailto addresses without spaces or control characters pass; anything
/// else is refused with a log line. The address goes to the opener as one argument, never through
/// a shell, so no text in it can become a command. An address quoted in the log is escaped and
/// cut short, as it may come from the settings or the environment.
/// </summary>
public sealed class UrlOpener(GameLog log, bool launch)
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    // Linux's limit on one argument of a program (MAX_ARG_STRLEN); others are near it or above.
    private const int MaxArgumentBytes = 128 * 1024;

    // errno E2BIG: the argument list is longer than the system takes.
    private const int ArgumentListTooLong = 7;

    private readonly List<string> opened = [];

    /// <summary>False in tests and headless runs: addresses are checked and recorded, nothing starts.</summary>
    public bool Launch { get; set; } = launch;

    /// <summary>Every address that passed the check, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>The program started for an address; the system's opener unless a test names another.</summary>
    internal string Opener { get; set; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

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
        return true;
    }

    public static bool IsAllowed(string? url, out string reason)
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
            using var process = Process.Start(start);
            if (process is null)
                log.Write($"The system opener {opener} did not start for \"{LogText.Shorten(url)}\".");
        }
        catch (Win32Exception e) when (e.NativeErrorCode == ArgumentListTooLong)
        {
            log.Write(TooLong(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"The address \"{LogText.Shorten(url)}\" could not be opened: the system opener {opener} is not available ({e.Message}).");
        }
    }

    private static string TooLong(string url) =>
        $"The address \"{LogText.Shorten(url)}\" could not be opened: at {url.Length} characters it is too long for the system to hand to its opener.";
}
