using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// What the end-of-level screen says about the level just decided: why it was lost ("Time's up!")
/// or what was done to win it (the time, the coins, the place). The deciding component leaves it as
/// it records the outcome; the end screen takes it once. It lives in memory with the running game,
/// never in the preference store, and it belongs to one level and one outcome: the end screen uses
/// it only when the stored "SelectedLevelIndex" and "Win" still match, so a note left by a level
/// that never reached its end screen cannot speak for another.
/// </summary>
public sealed class EndNote
{
    private static readonly ClassSlot<EndNote?> Left = new(null);

    private static readonly string[] CountWords = ["No", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten"];

    private EndNote(int level, bool won, string? title, string text, bool heard)
    {
        Level = level;
        Won = won;
        Title = title;
        Text = text;
        Heard = heard;
    }

    /// <summary>The level index the note is about.</summary>
    public int Level { get; }

    public bool Won { get; }

    /// <summary>The outcome panel's title; null keeps the panel's own ("Well done!").</summary>
    public string? Title { get; }

    /// <summary>The line under the title.</summary>
    public string Text { get; }

    /// <summary>Whether the level's own sound already told the outcome; a silent one is told on the end screen.</summary>
    public bool Heard { get; }

    /// <summary>The note of a win: what was done.</summary>
    public static void Win(Component decider, string text) =>
        Left.Value = new EndNote(LevelOf(decider), true, null, text, true);

    /// <summary>The note of a loss: why, and what was done before it; <paramref name="heard"/> when the level's own lose sound played.</summary>
    public static void Loss(Component decider, string title, string text, bool heard) =>
        Left.Value = new EndNote(LevelOf(decider), false, title, text, heard);

    /// <summary>Takes the note for the outcome stored now, or null when there is none or it belongs to another level or outcome.</summary>
    public static EndNote? Take(IPreferenceStore prefs)
    {
        var note = Left.Value;
        Left.Value = null;
        if (note is null)
            return null;
        var level = prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0);
        var won = prefs.GetInt(ProgressKeys.Win, 0) == 1;
        return note.Level == level && note.Won == won ? note : null;
    }

    /// <summary>A count as a word at the start of a title: "Three misses!".</summary>
    public static string CountWord(int count) =>
        count >= 0 && count < CountWords.Length ? CountWords[count] : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A clock reading as the end screen shows it, "01:05", rounded to the second.</summary>
    public static string Clock(float seconds)
    {
        ManagerClock.Elapsed(seconds, out var m, out var s);
        return ManagerClock.Text(m, s).Trim();
    }

    /// <summary>"1st", "2nd", "3rd", "4th" …</summary>
    public static string Place(int position)
    {
        var n = position.ToString(CultureInfo.InvariantCulture);
        var teen = position % 100 is >= 11 and <= 13;
        return n + (teen ? "th" : (position % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" });
    }

    private static int LevelOf(Component decider) => decider.Prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0);
}
