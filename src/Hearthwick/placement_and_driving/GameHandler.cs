using System.Collections;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The driving level's glue round the vehicle package: it makes the car the player chose at the
/// spawn point when the level starts, fits it with a waypoint progress tracker, points the chase
/// camera at it and gives the player control; it offers the game-over panel and Continue. A flat
/// battery reaches it from the package as <see cref="GameOverState.OutOfBattery"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The delegate types and their events have always been spelt so.")]
public sealed class GameHandler : Component, IVehicleGameOver
{
    public enum GameOverState
    {
        OutOfBattery = 0,
        GameOver = 1,
        Win = 2,
    }

    public delegate void onPlayerSpawned(VehicleHandler player);

    public delegate void onPlayerDied();

    private static readonly ClassSlot<onPlayerSpawned?> Spawned = new();
    private static readonly ClassSlot<onPlayerDied?> Died = new();

    /// <summary>Where the car is made: its world position and rotation.</summary>
    public Transform spawnPoint = null!;

    /// <summary>The handler of the player's car, kept from the start step on.</summary>
    public VehicleHandler? playerHandler;

    /// <summary>The chase camera; the scene's one when the setup leaves it empty.</summary>
    public VehicleCamera? vehicleCamera;

    public bool gameStarted;

    public float cooldownTimeForVideoAd = 60f;

    private Routine? delayedGameOver;

    public static event onPlayerSpawned OnPlayerSpawned
    {
        add => Spawned.Value += value;
        remove => Spawned.Value -= value;
    }

    public static event onPlayerDied OnPlayerDied
    {
        add => Died.Value += value;
        remove => Died.Value -= value;
    }

    protected override void OnStart()
    {
        var list = VehicleList.Instance!;
        var car = Create(list, list.SelectedIndex());
        car.AddComponent<WaypointProgressTracker>();
        car.SendMessage("EnableController");
        Follow(car);
    }

    public void SpawnPlayer(int carIndex)
    {
        var list = VehicleList.Instance!;
        if (carIndex < 0 || carIndex >= list.Count)
        {
            Log($"vehicle index {carIndex} is not in the list; car 0");
            carIndex = 0;
        }

        var car = Create(list, carIndex);
        car.SendMessage("EnableController");
        var handler = car.GetComponent<VehicleHandler>()!;
        Spawned.Value?.Invoke(handler);
        Follow(car);
        Prefs.SetInt(ProgressKeys.TotalPlays, Prefs.GetInt(ProgressKeys.TotalPlays, 0) + 1);
    }

    public void GameOver(GameOverState state)
    {
        gameStarted = false;
        StopRoutine(delayedGameOver);
        delayedGameOver = StartRoutine(DelayedGameOver(state));
    }

    public IEnumerator DelayedGameOver(GameOverState state)
    {
        yield return Wait.Seconds(2f);
        delayedGameOver = null;
        // A car that ran flat on its way into the bus stop has arrived: the end screen comes, not this panel.
        if (DecidedLevel.IsHeld(Scene))
            yield break;
        Died.Value?.Invoke();
        var panel = GameOverPanel.Instance;
        var score = playerHandler?.coinsOfRun ?? 0;
        switch (state)
        {
            case GameOverState.Win:
                panel?.Show("You Win", score);
                break;
            case GameOverState.GameOver:
                panel?.Show("Game Over", score);
                break;
            case GameOverState.OutOfBattery:
                panel?.Show("Out Of Battery", score);
                playerHandler?.Owner.SendMessage("DisableEngine");
                break;
        }

        Time.Scale = 0f;
        AudioListener.Pause = true;
    }

    /// <summary>Cancels a game-over still on its way, refills the battery and gives the car back.</summary>
    public void ContinueToGame()
    {
        StopRoutine(delayedGameOver);
        delayedGameOver = null;
        var handler = playerHandler ?? FindObjectOfType<VehicleHandler>();
        if (handler is not null)
        {
            handler.battery = VehicleHandler.FullBattery;
            handler.Owner.SendMessage("EnableController");
            handler.Owner.SendMessage("EnableEngine");
        }

        cooldownTimeForVideoAd = 0f;
        gameStarted = true;
    }

    /// <summary>The car ran flat: the lose sound at once, and the game-over panel says so after its wait.</summary>
    public void OnBatteryFlat(VehicleHandler vehicle)
    {
        var sounds = SoundManager.instance;
        sounds?.PlayOneShotSound(sounds.levelFailSound);
        GameOver(GameOverState.OutOfBattery);
    }

    private SceneObject Create(VehicleList list, int index)
    {
        var car = Instantiate(list.vehicles[index].template, spawnPoint.Position, spawnPoint.Rotation);
        car.SetActive(true);
        return car;
    }

    private void Follow(SceneObject car)
    {
        playerHandler = car.GetComponent<VehicleHandler>();
        vehicleCamera ??= FindObjectOfType<VehicleCamera>();
        vehicleCamera?.SetTarget(car);
    }
}
