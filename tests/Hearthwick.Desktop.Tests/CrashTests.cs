using System.Diagnostics;
using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests;

/// <summary>
/// The game killed outright (as a power cut or a task manager would) while it plays level 0 with
/// scripts/level0.script, from the menu to the win and on to level 1. After every kill the store opens clean and holds what some
/// first part of the run's outcomes would leave, never half of one. HEARTHWICK_CRASH_TRIALS sets
/// how many kills (24 by default); the seed of a failing trial is printed.
/// </summary>
public sealed class CrashTests
{
    // What the store may hold after a kill: lockLevel1, WinStreak and Win (-1 for a missing key),
    // before the menu's first start, before the win and after it.
    private static readonly (int Lock, int Streak, int Win)[] Prefixes = [(-1, -1, -1), (1, -1, -1), (0, 1, 1)];

    [Fact]
    public void A_kill_at_any_moment_of_level_0_leaves_a_store_that_opens_clean_with_whole_outcomes()
    {
        var trials = int.TryParse(Environment.GetEnvironmentVariable("HEARTHWICK_CRASH_TRIALS"), out var n) && n > 0 ? n : 24;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HEARTHWICK_CRASH_SEED"), out var s) ? s : Environment.TickCount;
        using var folder = new TempFolder();
        var script = LevelScript();

        var whole = Play(script, folder.File("whole"), kill: null);
        Assert.True(whole.ExitCode == 0, whole.Output);
        Assert.Equal(Prefixes[^1], Outcome(folder.File("whole"), out _));
        var length = whole.Seconds;

        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, trials, new ParallelOptions { MaxDegreeOfParallelism = 4 }, trial =>
        {
            var random = new Random(seed + trial);
            // Half the kills fall anywhere in the run, half right as the win is being recorded.
            var kill = trial % 2 == 0
                ? new Kill(random.NextDouble() * length, null, 0)
                : new Kill(0, "[log] You Win ", random.Next(0, 3000));
            var data = folder.File("trial" + trial);
            Play(script, data, kill);
            var state = Outcome(data, out var lines);
            if (lines.Count > 0 || (Directory.Exists(data) && Directory.GetFiles(data, "prefs.db.broken-*").Length > 0))
                failures.Add($"trial {trial} (seed {seed + trial}, {kill}): the store did not open clean: {string.Join(" | ", lines)}");
            else if (Array.IndexOf(Prefixes, state) < 0)
                failures.Add($"trial {trial} (seed {seed + trial}, {kill}): half an outcome on disk: lockLevel1, WinStreak, Win = {state}");
        });

        Assert.True(failures.IsEmpty, $"HEARTHWICK_CRASH_SEED={seed}\n" + string.Join("\n", failures));
    }

    private static string LevelScript()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "scripts", "level0.script");
            if (File.Exists(candidate))
                return candidate;
        }

        throw new FileNotFoundException("scripts/level0.script is not above the test's directory.");
    }

    private static (int Lock, int Streak, int Win) Outcome(string dataDirectory, out List<string> lines)
    {
        var said = new List<string>();
        lines = said;
        if (!Directory.Exists(dataDirectory))
            return Prefixes[0];
        var prefs = PreferenceStores.Open(dataDirectory, said.Add);
        try
        {
            return (prefs.GetInt("lockLevel1", -1), prefs.GetInt("WinStreak", -1), prefs.GetInt("Win", -1));
        }
        finally
        {
            (prefs as IDisposable)?.Dispose();
        }
    }

    private static Run Play(string script, string dataDirectory, Kill? kill)
    {
        var start = DesktopProcess.StartInfo();
        foreach (var arg in new[] { "--scene", "MainMenu", "--headless", "--data-dir", dataDirectory, "--script", script })
            start.ArgumentList.Add(arg);
        start.Environment["HEARTHWICK_UNLOCK_LEVELS"] = "0";

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (output)
                output.AppendLine(e.Data);
            if (kill?.AfterLine == e.Data)
            {
                SpinFor(kill.Value.ThenMicroseconds);
                KillNow(process);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (kill is { AfterLine: null } timed)
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(timed.AtSeconds)))
                KillNow(process);
        }

        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            KillNow(process);
            throw new TimeoutException("the game did not finish level 0");
        }

        process.WaitForExit();
        lock (output)
            return new Run(process.ExitCode, output.ToString(), clock.Elapsed.TotalSeconds);
    }

    private static void KillNow(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }

    private static void SpinFor(int microseconds)
    {
        var until = Stopwatch.GetTimestamp() + (microseconds * Stopwatch.Frequency / 1_000_000);
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(20);
    }

    private readonly record struct Kill(double AtSeconds, string? AfterLine, int ThenMicroseconds)
    {
        public override string ToString() => AfterLine is null ? $"killed at {AtSeconds:0.000} s" : $"killed {ThenMicroseconds} µs after '{AfterLine}'";
    }

    private sealed record Run(int ExitCode, string Output, double Seconds);
}
