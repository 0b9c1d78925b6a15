using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Builds what every driving level shares: the sky and sun, the chase camera, the sound switch and
/// the shared sound player, the vehicle list with the three cars as templates, the spawn point and
/// <see cref="GameHandler"/>, and rivals copied from the chosen car. The course itself and its
/// game are the scene's own; the interface is in the other half of this class.
/// </summary>
public sealed partial class DrivingLevel
{
    public DrivingLevel(Scene scene)
    {
        Scene = scene;
        Ui = new UiKit(scene);
    }

    public Scene Scene { get; }

    public UiKit Ui { get; }

    public GameHandler Handler { get; private set; } = null!;

    public SoundController Sound { get; private set; } = null!;

    public VehicleList Vehicles { get; private set; } = null!;

    /// <summary>A warm day: blue sky, a soft sun and ambient fill.</summary>
    public DrivingLevel Outdoors(Color sky)
    {
        Scene.RenderSettings.AmbientColor = new Color(0.55f, 0.53f, 0.52f);
        Scene.RenderSettings.Background = sky;
        Scene.Create("Sun").Turned(50f, 35f, 0f).With<Light>(l => (l.Color, l.Intensity) = (Color.FromHex("#FFF1DC"), 0.95f));
        Scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(0f, 4f, -8f)
            .With<Camera>(c => (c.FieldOfView, c.FarClip) = (58f, 220f))
            .With<VehicleCamera>();
        return this;
    }

    /// <summary>
    /// The sound switch (child 0 the click, child 1 the music), the outcome sources, and the shared
    /// player of the coin and result sounds.
    /// </summary>
    public DrivingLevel Sounds()
    {
        var controller = Scene.Create("SoundController");
        var click = Scene.Create("ButtonSound", controller);
        click.AddComponent<AudioSource>();
        click.With<ButtonScript>(b => b.clip = Hearthwick.Sounds.Click);
        var music = Scene.Create("Music", controller).AddComponent<AudioSource>();
        music.Clip = Music.BackgroundLoop;
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.6f;
        Sound = controller.AddComponent<SoundController>();
        Sound.faild = Scene.Create("FailSound", controller).AddComponent<AudioSource>();
        Sound.complete = Scene.Create("CompleteSound", controller).AddComponent<AudioSource>();
        Sound.FailedClip = Hearthwick.Sounds.Fail;
        Sound.CompleteClip = Hearthwick.Sounds.Fanfare;

        var player = Scene.Create("SoundManager");
        var manager = player.AddComponent<SoundManager>();
        manager.source1 = player.AddComponent<AudioSource>();
        manager.source2 = player.AddComponent<AudioSource>();
        manager.coinsPickupSound = Hearthwick.Sounds.Coin;
        manager.firstPositionSound = Hearthwick.Sounds.Fanfare;
        manager.levelFailSound = Hearthwick.Sounds.Fail;
        manager.buttonPressed = Hearthwick.Sounds.Click;
        return this;
    }

    /// <summary>
    /// The vehicle list with the three cars as templates (inactive), the spawn point on the start
    /// line and the game handler that makes the chosen car there.
    /// </summary>
    public DrivingLevel Cars(Vector2 spawnAt, float yaw, float batteryDrainPerSecond)
    {
        Vehicles = Scene.Create("VehicleList").AddComponent<VehicleList>();
        Vehicles.vehicles = [.. ToyCars.All.Select((car, i) => new VehicleEntry
        {
            name = car.Name,
            template = ToyCars.Template(Scene, i, batteryDrainPerSecond),
            price = car.Price,
            unlocked = i == 0,
        })];
        var spawn = Scene.Create("SpawnPoint").At(spawnAt.X, 0f, spawnAt.Y).Turned(0f, yaw, 0f);
        Handler = Scene.Create("GameHandler").AddComponent<GameHandler>();
        Handler.spawnPoint = spawn.Transform;
        return this;
    }

    /// <summary>
    /// A rival: a copy of a car template without its "forwardTrigger", so nothing on it is tagged
    /// "Player" or "player"; its root is tagged "enemy" and carries its own tracker and driver.
    /// </summary>
    public SceneObject Rival(int index, int car, Vector2 at, float yaw, float speedShare, float lane)
    {
        var rival = Scene.Instantiate(Vehicles.vehicles[car].template, new Vector3(at.X, 0f, at.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f)));
        var trigger = rival.Transform.Find("forwardTrigger")!.Owner;
        trigger.SetActive(false);
        Scene.Destroy(trigger);
        rival.Name = "Rival" + index;
        rival.Tag = "enemy";
        var controller = rival.GetComponent<ToyCarController>()!;
        controller.readsPlayerInput = false;
        controller.speedShare = speedShare;
        rival.GetComponent<VehicleHandler>()!.drainPerSecond = 0f;
        rival.AddComponent<WaypointProgressTracker>();
        rival.With<RivalDriver>(d => d.laneOffset = lane);
        rival.SetActive(true);
        return rival;
    }

    /// <summary>A family member walking to and fro across the road, reacting when a car touches them.</summary>
    public SceneObject Walker(int index, Func<Scene, SceneObject?, SceneObject> look, Vector2 from, Vector2 to, float speed)
    {
        var walker = Scene.Create("Walker" + index).Tagged("Population").At(from.X, 0f, from.Y);
        look(Scene, walker).Name = "Look";
        walker.With<BoxCollider>(c => (c.IsTrigger, c.Center, c.Size) = (true, new Vector3(0f, 0.8f, 0f), new Vector3(0.7f, 1.6f, 0.7f)));
        walker.With<Animator>(a => a.Controller = WalkerReactions.Controller);
        walker.With<StreetWalker>(w => (w.from, w.to, w.speed) = (new Vector3(from.X, 0f, from.Y), new Vector3(to.X, 0f, to.Y), speed));
        return walker;
    }
}
