using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The bookkeeping of a decided level, as steps: each deciding component runs the win record or the
/// loss record itself, in its own order, with its own sounds between the steps. A component keeps
/// one of these so that its level is decided once: the first record latches it, and a later right
/// answer, a second win or a time-out that passes again every frame records nothing more in that
/// scene, so a loss can never overwrite a recorded win.
/// The preference steps of one record reach the disk together: the first of them opens a batch of
/// the store and the "Win" write, the last step of every record, commits it, so a hard kill in the
/// middle of a record leaves none of it on disk rather than an unlocked level without its win.
/// </summary>
public sealed class LevelOutcome
{
    /// <summary>Whether this component has recorded its win or loss in the current scene.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>
    /// True the first time only; the caller records its outcome then and never again. From then on the
    /// decider's scene only waits for its end (<see cref="DecidedLevel"/>): no pause, no other button.
    /// </summary>
    public bool Decide(Component decider)
    {
        if (IsDecided)
            return false;
        IsDecided = true;
        DecidedLevel.Hold(decider.Scene);
        return true;
    }

    /// <summary>
    /// Unlocks the level after the one being played, when its lock key exists and holds exactly 1.
    /// No key means there is no next level, and none is created.
    /// </summary>
    public static void UnlockNextLevel(IPreferenceStore prefs)
    {
        prefs.BeginBatch();
        var next = unchecked(prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0) + 1);
        var key = ProgressKeys.LockLevel(next);
        if (prefs.HasKey(key) && prefs.GetInt(key, 0) == 1)
            prefs.SetInt(key, 0);
    }

    /// <summary>Counts one more win, with the "streak = " log line the end screen's prompt follows.</summary>
    public static void RaiseWinStreak(IPreferenceStore prefs, GameLog log)
    {
        prefs.BeginBatch();
        var streak = unchecked(prefs.GetInt(ProgressKeys.WinStreak, 0) + 1);
        log.Write("streak = " + streak.ToString(CultureInfo.InvariantCulture));
        prefs.SetInt(ProgressKeys.WinStreak, streak);
    }

    /// <summary>Counts one more win without the log line: the lap race's own way of recording it.</summary>
    public static void RaiseWinStreakQuietly(IPreferenceStore prefs)
    {
        prefs.BeginBatch();
        prefs.SetInt(ProgressKeys.WinStreak, unchecked(prefs.GetInt(ProgressKeys.WinStreak, 0) + 1));
    }

    /// <summary>Reports the win to the analytics client, named by the selected level.</summary>
    public static void ReportComplete(Component decider) =>
        decider.Game.Services.Analytics.ProgressionEvent(ProgressionStatus.Complete, LevelName(decider.Prefs));

    /// <summary>Reports the loss to the analytics client, named by the selected level.</summary>
    public static void ReportFail(Component decider) =>
        decider.Game.Services.Analytics.ProgressionEvent(ProgressionStatus.Fail, LevelName(decider.Prefs));

    /// <summary>Writes "Win" = 1 and commits the record's batch.</summary>
    public static void WriteWin(IPreferenceStore prefs) => WriteOutcome(prefs, 1);

    /// <summary>Writes "Win" = 0 and commits the record's batch.</summary>
    public static void WriteLoss(IPreferenceStore prefs) => WriteOutcome(prefs, 0);

    /// <summary>The end scene comes through the decider's own LoadGPEnd, on scaled time.</summary>
    public static void ScheduleEnd(Component decider, float seconds) => decider.Invoke("LoadGPEnd", seconds);

    private static void WriteOutcome(IPreferenceStore prefs, int win)
    {
        prefs.BeginBatch();
        prefs.SetInt(ProgressKeys.Win, win);
        prefs.CommitBatch();
    }

    /// <summary>The level's progression name: the selected level index in decimal.</summary>
    public static string LevelName(IPreferenceStore prefs) =>
        prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0).ToString(CultureInfo.InvariantCulture);
}
