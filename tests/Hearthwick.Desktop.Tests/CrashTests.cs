using System.Diagnostics;
using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests;

/// <summary>
/// The game killed outright (as a power cut or a task manager would) while it plays, on the real
/// store, a run that wins and loses three kinds of level: the hidden-object room of level 0, the
/// jigsaw of level 2 and the race of level 5, each won with its level script and then lost. After
/// every kill the store opens clean and holds what the run held after some number of its outcomes,
/// never half of one. HEARTHWICK_CRASH_TRIALS sets how many kills (24 by default);
/// HEARTHWICK_CRASH_SEED replays them, and a failing trial prints its seed.
/// </summary>
public sealed class CrashTests
{
    // The keys an outcome writes: the lock of the level after each one played, the streak and the last result.
    private static readonly string[] OutcomeKeys = ["lockLevel1", "lockLevel3", "lockLevel6", "WinStreak", "Win"];

    // A returning player's store: levels 0, 2 and 5 open, the ones after them locked.
    private static readonly (string Key, int Value)[] Returning =
        [("TermsShown", 1), ("userConsent", 0), ("firstTime", 1), ("PlayerCoins", 40), .. Enumerable.Range(0, 10).Select(i => ($"lockLevel{i}", i is 0 or 2 or 5 ? 0 : 1))];

    [Fact]
    public void A_kill_at_any_moment_of_a_run_of_wins_and_losses_leaves_a_store_that_opens_clean_with_whole_outcomes()
    {
        var trials = int.TryParse(Environment.GetEnvironmentVariable("HEARTHWICK_CRASH_TRIALS"), out var n) && n > 0 ? n : 24;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HEARTHWICK_CRASH_SEED"), out var s) ? s : Environment.TickCount;
        using var folder = new TempFolder();
        var script = folder.Script(RunScript(ScriptsFolder()));

        var whole = Play(script, Seeded(folder.File("whole")), kill: null);
        Assert.True(whole.ExitCode == 0, whole.Output);
        var states = OutcomeStates(whole.Output);
        Assert.Equal(7, states.Count);
        Assert.Equal(states[^1], Outcome(folder.File("whole"), out _));
        var wins = whole.Output.Split('\n').Count(l => l.TrimEnd('\r') == WinLine);

        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, trials, new ParallelOptions { MaxDegreeOfParallelism = 4 }, trial =>
        {
            var random = new Random(seed + trial);
            // Half the kills fall anywhere in the run, half right as one of its wins is being recorded.
            var kill = trial % 2 == 0
                ? new Kill(random.NextDouble() * whole.Seconds, null, 0, 0)
                : new Kill(0, WinLine, random.Next(1, wins + 1), random.Next(0, 3000));
            var data = Seeded(folder.File("trial" + trial));
            Play(script, data, kill);
            var state = Outcome(data, out var lines);
            if (lines.Count > 0 || Directory.GetFiles(data, "prefs.db.broken-*").Length > 0)
                failures.Add($"trial {trial} (seed {seed + trial}, {kill}): the store did not open clean: {string.Join(" | ", lines)}");
            else if (!states.Contains(state))
                failures.Add($"trial {trial} (seed {seed + trial}, {kill}): half an outcome on disk: {string.Join(", ", OutcomeKeys)} = {state}");
        });

        Assert.True(failures.IsEmpty, $"HEARTHWICK_CRASH_SEED={seed}\n" + string.Join("\n", failures));
    }

    private const string WinLine = "[log] You Win ";

    /// <summary>The run: each level won by its own script, then played again and lost; the store is printed after each outcome.</summary>
    private static string RunScript(string scripts) => $"""
        prefs
        include {scripts}/level0.script
        prefs
        {Open(0, "HiddenToys")}
        waitfor TransitionPanel inactive 5
        wait 92
        {LostToMenu}
        include {scripts}/level2.script
        prefs
        {Open(2, "PhotoJigsaw")}
        waitfor HelpPanel active 1
        click Start
        wait 121
        {LostToMenu}
        include {scripts}/level5.script
        prefs
        {Open(5, "ToyRace")}
        waitfor CountCard inactive 8
        wait 40
        driveto ToyGate
        click LetsGo
        driveto StartLine
        driveto StartLine
        driveto StartLine
        expect-log "You Lose "
        {LostToMenu}
        """;

    /// <summary>From the menu to the level's game, the story skipped.</summary>
    private static string Open(int level, string scene) => $"""
        frames 1
        click PlayButton
        repeat {level}
        click NextLevel
        end
        click StartLevel
        expect-scene GamePlayScene
        waitfor SkipDialogue interactable 2
        click SkipDialogue
        walkto Gate
        wait 1.2
        expect-scene {scene}
        """.Replace("repeat 0\nclick NextLevel\nend\n", "", StringComparison.Ordinal);

    private const string LostToMenu = """
        waitfor GameEnd active 3
        expect-pref Win 0
        frames 1
        click Menu
        expect-scene MainMenu
        prefs
        """;

    private static string Seeded(string dataDirectory)
    {
        var prefs = PreferenceStores.Open(dataDirectory, _ => { });
        foreach (var (key, value) in Returning)
            prefs.SetInt(key, value);
        (prefs as IDisposable)?.Dispose();
        return dataDirectory;
    }

    /// <summary>The outcome keys of every store the run printed, in order.</summary>
    private static List<string> OutcomeStates(string output)
    {
        var states = new List<string>();
        Dictionary<string, string>? printed = null;
        foreach (var line in output.Split('\n').Select(l => l.TrimEnd('\r')).Append(""))
        {
            if (line.StartsWith("pref ", StringComparison.Ordinal) && line.IndexOf('=', StringComparison.Ordinal) is > 5 and var at)
            {
                printed ??= [];
                printed[line[5..at]] = line[(at + 1)..];
                continue;
            }

            if (printed is not null)
                states.Add(string.Join(" ", OutcomeKeys.Select(k => printed.GetValueOrDefault(k, "-"))));
            printed = null;
        }

        return states;
    }

    private static string ScriptsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "scripts");
            if (File.Exists(Path.Combine(candidate, "level0.script")))
                return candidate;
        }

        throw new DirectoryNotFoundException("scripts/ is not above the test's directory.");
    }

    private static string Outcome(string dataDirectory, out List<string> lines)
    {
        var said = new List<string>();
        lines = said;
        var prefs = PreferenceStores.Open(dataDirectory, said.Add);
        try
        {
            return string.Join(" ", OutcomeKeys.Select(k => prefs.HasKey(k) ? prefs.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"));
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
        var seen = 0;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (output)
                output.AppendLine(e.Data);
            if (kill?.AfterLine == e.Data && Interlocked.Increment(ref seen) == kill.Value.Occurrence)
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
            throw new TimeoutException("the game did not finish its run");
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

    private readonly record struct Kill(double AtSeconds, string? AfterLine, int Occurrence, int ThenMicroseconds)
    {
        public override string ToString() => AfterLine is null ? $"killed at {AtSeconds:0.000} s" : $"killed {ThenMicroseconds} µs after '{AfterLine}' number {Occurrence}";
    }

    private sealed record Run(int ExitCode, string Output, double Seconds);
}
