using System.Collections;
using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The lap race's clocks and texts: total time, lap time, best lap, the lap being driven and the
/// position. The player's progress along the circuit feeds <see cref="score"/> every frame (a lap
/// is 1000); each lap mark it passes is a lap step. The last lap shows the finish line, and the
/// lap that completes the race decides it once: first place wins, any other loses, the clocks stop,
/// the car rolls to a stop, and the end screen follows 2 s later.
/// </summary>
public sealed class Score : Component
{
    public Label positonText = null!;
    public Label timeText = null!;
    public Label lapTimeText = null!;
    public Label bestLapText = null!;
    public Label lapsCompletedText = null!;

    /// <summary>Carries the course's <see cref="LapsLimit"/>.</summary>
    public SceneObject LapLimit = null!;

    public int lapsLimit;
    public int laps = -1;
    public int lapsCompleted = 1;
    public float lapLength = 1000f;
    public float dummyLength = 1000f;
    public float dummyTime;
    public float bestLapTime = float.MaxValue;
    public int min, sec, milli;
    public int lapMin, lapSec, lapMilli;
    public int bestMin, bestSec, bestMilli;
    public SceneObject? player;
    public SceneObject[] enemies = [];
    public WaypointProgressTracker? playerWaypointProgress;
    public WaypointProgressTracker?[] enemiesWaypointProgress = [];
    public int enemyCount;

    /// <summary>The player's progress along the course, in the units of <see cref="lapLength"/>.</summary>
    public float score;

    public int position;
    public bool isLock;
    public bool positionSet;

    /// <summary>Scene time of the race's start, from which the clocks count: 0 when the race starts with the scene.</summary>
    public float startedAt;

    private readonly LevelOutcome outcome = new();
    private int shownPosition = -1;
    private int shownTotal = -1;
    private int shownLap = -1;
    private readonly char[] clockChars = new char[32];

    /// <summary>Whether the race is decided: the player has driven the last lap.</summary>
    public bool IsDecided => outcome.IsDecided;

    protected override void OnStart()
    {
        positionSet = false;
        lapsLimit = LapLimit.GetComponent<LapsLimit>()!.lapsLimit;
        player = FindWithTag("player");
        enemies = FindAllWithTag("enemy");
        playerWaypointProgress = player?.GetComponentInChildren<WaypointProgressTracker>();
        bestLapTime = float.MaxValue;
        laps = -1;
        lapsCompleted = 1;
        bestLapText.Text = "Best Lap --:--:--";
        ShowLaps();
        isLock = false;
        enemyCount = enemies.Length;
        enemiesWaypointProgress = new WaypointProgressTracker?[enemyCount];
        for (var i = 0; i < enemyCount; i++)
            enemiesWaypointProgress[i] = enemies[i].GetComponent<WaypointProgressTracker>();
        StartRoutine(lapLengthWait());
        lapLength = 1000f;
        dummyLength = 1000f;
        dummyTime = -(Time.SceneTime - startedAt);
    }

    public IEnumerator lapLengthWait()
    {
        yield return Wait.Seconds(1f);
        dummyLength = lapLength;
    }

    protected override void OnUpdate()
    {
        if (isLock)
            return;
        isLock = true;
        var wasDecided = IsDecided;
        var t = Time.SceneTime - startedAt;
        if (playerWaypointProgress is not null)
        {
            playerWaypointProgress.Track();
            score = playerWaypointProgress.Progress;
        }

        // Last place, up one for each rival behind; a rival level with the player is behind, so on the
        // grid, with every car at the line, the player is first.
        position = enemyCount + 1;
        for (var i = 0; i < enemyCount; i++)
        {
            if (enemiesWaypointProgress[i] is { } rival && rival.Progress <= score)
                position--;
        }

        if (score >= dummyLength)
            LapStep(t);
        // The clocks stand at the time the race was decided.
        if (!wasDecided)
        {
            RaceClock.Parts(t, out min, out sec, out milli);
            RaceClock.Parts(t + dummyTime, out lapMin, out lapSec, out lapMilli);
            ShowClocks();
        }

        // The text is made only when the position moves, not every frame.
        if (!positionSet && position != shownPosition)
        {
            shownPosition = position;
            positonText.Text = "position : " + position.ToString(CultureInfo.InvariantCulture);
        }

        isLock = false;
    }

    public void LoadGPEnd() => Game.LoadScene(SceneNames.GamePlayEnd);

    private void LapStep(float t)
    {
        laps++;
        if (laps >= lapsLimit - 1)
        {
            FindWithTag("start")?.GetComponent<MeshRenderer>()?.Enabled = false;
            FindWithTag("finish")?.GetComponent<MeshRenderer>()?.Enabled = true;
        }

        // Lap steps go on until the end screen loads; only the first to complete the race decides it.
        var lap = t + dummyTime;
        if (laps >= lapsLimit && outcome.Decide(this))
            Decide(t, lap);

        if (lap < bestLapTime && lap > 2f)
        {
            bestLapTime = lap;
            RaceClock.Parts(lap, out bestMin, out bestSec, out bestMilli);
            bestLapText.Text = "Best Lap " + RaceClock.Text(bestMin, bestSec, bestMilli);
        }

        lapsCompleted = Math.Min(laps + 1, lapsLimit);
        ShowLaps();
        dummyLength = lapLength * (laps + 1);
        dummyTime = -t;
    }

    private void Decide(float t, float lastLap)
    {
        var won = position == 1;
        if (won)
        {
            LevelOutcome.UnlockNextLevel(Prefs);
            LevelOutcome.RaiseWinStreakQuietly(Prefs);
            Log("You Win ");
        }
        else
        {
            Log("You Lose ");
        }

        positionSet = true;
        // Past the line the player's hands come off the controls, as at the bus stop: the car rolls to a stop.
        player?.SendMessage("DisableController");
        // The text freezes here; it shows the place that decided the race, not the frame's before.
        positonText.Text = "position : " + position.ToString(CultureInfo.InvariantCulture);
        LeaveNote(won, t, lastLap);
        var sounds = SoundManager.instance;
        sounds?.PlayOneShotSound(won ? sounds.firstPositionSound : sounds.levelFailSound);
        if (won)
            LevelOutcome.WriteWin(Prefs);
        else
            LevelOutcome.WriteLoss(Prefs);
        LevelOutcome.ScheduleEnd(this, 2f);
    }

    /// <summary>The end screen's words: the place, the race time and the best lap, and the coins of a win.</summary>
    private void LeaveNote(bool won, float t, float lastLap)
    {
        RaceClock.Parts(t, out var m, out var s, out var h);
        var raceTime = RaceClock.Text(m, s, h);
        if (!won)
        {
            EndNote.Loss(this, EndNote.Place(position) + " place", $"Race time {raceTime}. Only 1st place wins: try again?", heard: true);
            return;
        }

        var best = lastLap > 2f ? MathF.Min(bestLapTime, lastLap) : bestLapTime;
        var bestLap = "";
        if (best < float.MaxValue)
        {
            RaceClock.Parts(best, out m, out s, out h);
            bestLap = ", best lap " + RaceClock.Text(m, s, h);
        }

        var coins = player?.GetComponent<VehicleHandler>()?.coinsOfRun ?? 0;
        EndNote.Win(this, $"1st place in {raceTime}{bestLap}" + (coins > 0 ? $", {coins} coins!" : "!"));
    }

    private void ShowLaps() =>
        lapsCompletedText.Text = "Laps : " + lapsCompleted.ToString(CultureInfo.InvariantCulture) + "/" + lapsLimit.ToString(CultureInfo.InvariantCulture);

    private void ShowClocks()
    {
        // The texts change a hundred times a second at most; they are written only when they do.
        var total = (min * 6000) + (sec * 100) + milli;
        if (total != shownTotal)
        {
            shownTotal = total;
            timeText.SetText(RaceClock.Write(clockChars, "Time ", min, sec, milli));
        }

        var lap = (lapMin * 6000) + (lapSec * 100) + lapMilli;
        if (lap != shownLap)
        {
            shownLap = lap;
            lapTimeText.SetText(RaceClock.Write(clockChars, "Lap ", lapMin, lapSec, lapMilli));
        }
    }
}
