using System.Diagnostics;

namespace Hearthwick.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY, else a virtual X server started here
/// (and stopped after the tests) when Xvfb is installed. Without either the window tests skip.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        var xvfb = FindXvfb();
        if (xvfb is null)
            return;
        // The server picks a free display itself and writes its number when it is ready, so test
        // runs side by side never take one display for two, nor a display another run will close.
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        server = Process.Start(start);
        if (server is null)
            return;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(number.Result, out var display) && !server.HasExited)
        {
            Display = ":" + display.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }

        if (!server.HasExited)
            server.Kill();
        server.Dispose();
        server = null;
    }

    /// <summary>The DISPLAY value to give the program, or null when there is none.</summary>
    public string? Display { get; }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null
            ? null
            : "No X display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb).";

    public Dictionary<string, string?> Variables(params (string Key, string? Value)[] more)
    {
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = Display };
        foreach (var (key, value) in more)
            variables[key] = value;
        return variables;
    }

    /// <summary>Asks the server to end, so it removes its lock and socket; kills it if it does not.</summary>
    public void Dispose()
    {
        if (server is null)
            return;
        if (!server.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                term.WaitForExit();
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
                server.Kill();
        }

        server.Dispose();
    }

    private static string? FindXvfb()
    {
        var path = System.Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var folder in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, "Xvfb");
            if (File.Exists(candidate))
                return candidate;
        }

        return null;
    }
}
