using System.Diagnostics;

namespace Hearthwick.Desktop.Tests;

/// <summary>The built program started as a player would start it, with its output collected.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static Result Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Hearthwick.Desktop.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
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
        public string[] OutputLines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
