using System.Diagnostics;

namespace Hearthwick.Desktop.Tests;

/// <summary>The built program started as a player would start it, with its output collected.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Runs the program once more when its first run died of a segmentation fault before writing a
    /// line: on a loaded machine the software OpenGL driver now and then hands the window library a
    /// context without its functions, and it crashes opening the window, before the game has begun.
    /// </summary>
    public static Result Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var result = RunOnce(environment, args);
        return result.DiedOpeningTheWindow ? RunOnce(environment, args) : result;
    }

    /// <summary>True when the tests run a packaged program (which may be compiled to native code) rather than the build beside them.</summary>
    public static bool Packaged => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("HEARTHWICK_TEST_PROGRAM"));

    /// <summary>
    /// The program to start: the one built beside the tests, run by the dotnet host, or the packaged
    /// program that HEARTHWICK_TEST_PROGRAM names (so the same tests try a package's build).
    /// </summary>
    public static ProcessStartInfo StartInfo()
    {
        var packaged = Environment.GetEnvironmentVariable("HEARTHWICK_TEST_PROGRAM");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(packaged) ? "dotnet" : packaged)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (string.IsNullOrEmpty(packaged))
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hearthwick.Desktop.dll"));
        return start;
    }

    private static Result RunOnce(IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        var start = StartInfo();
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
                start.Environment[key] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Hearthwick.Desktop {string.Join(' ', args)} did not finish.");
        }

        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        private const int SegmentationFault = 139;

        public bool DiedOpeningTheWindow => ExitCode == SegmentationFault && Output.Length == 0 && Error.Length == 0;

        public string[] OutputLines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
