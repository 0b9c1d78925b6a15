using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Level 1's game, "Good Morning": Biscuit waits by his kennel across the back garden. Holding the
/// pointer swings the launcher's barrel up and down; letting go throws a dog biscuit. A biscuit that
/// lands by him is a right throw: he runs to it and eats it. The level's row gives the right throws
/// that win and the misses that lose; the numbers here tune the throw to the garden.
/// </summary>
public sealed class DogFeedingScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>
    /// Launch speed of a biscuit, metres per second: the barrel's swing from about 8 to 32 degrees up
    /// reaches Biscuit's patch, and even the highest throw comes down where the camera sees it.
    /// </summary>
    public const float ThrowSpeed = 11f;

    /// <summary>
    /// How far the barrel sits below the hub's swing, degrees: the hub swings from 60 up to 60 down,
    /// the barrel from 36 up (a throw that stays in view) to 84 down.
    /// </summary>
    public const float MountAngle = -24f;

    /// <summary>
    /// The hub's swing as the garden opens, degrees: the barrel starts 4 degrees up, its arc just short
    /// of Biscuit's patch, so a tap held a moment (a tenth of a second) already reaches him.
    /// </summary>
    public const float RestSwing = 28f;

    /// <summary>Dots of the aiming arc.</summary>
    private const int ArcDots = 14;

    /// <summary>Swing speed of the barrel, degrees per second.</summary>
    public const float SwingSpeed = 50f;

    /// <summary>Biscuit's running speed, metres per second.</summary>
    public const float DogSpeed = 2.5f;

    /// <summary>Across the lawn from the launcher to Biscuit's place, metres.</summary>
    public const float DogDistance = 9.9f;

    /// <summary>Radius of Biscuit's patch of lawn: a biscuit that comes down on it is his, metres.</summary>
    public const float PatchRadius = 3.1f;

    /// <summary>
    /// How far below the lawn the centre of his sphere lies, metres: the sphere rises over his patch as
    /// a low dome, so a biscuit that comes down near him is his and one flying on over his head is not.
    /// </summary>
    public const float SphereDepth = 5f;

    /// <summary>How near the middle of his patch the aim's green ring asks a landing to be, metres: well inside it.</summary>
    public const float OnPatchRadius = 2f;

    /// <summary>How soon a landed biscuit stops in the grass, per second.</summary>
    public const float GrassDrag = 30f;

    private const float FoodRadius = 0.06f;

    /// <summary>From Biscuit's centre to the tip of his snout at his own size, metres.</summary>
    private const float MouthReach = 0.42f;

    /// <summary>Biscuit's size here: large enough to read from across the garden.</summary>
    private const float DogScale = 1.8f;

    /// <summary>The launcher stands at the origin and throws along +z.</summary>
    private static readonly Vector3 DogAt = new(0f, 0f, DogDistance);

    public override string Name => SceneNames.DogFeeding;

    public override void Build(Scene scene)
    {
        BackYard(scene);
        var manager = scene.Create("DogFeedManager");
        var feed = manager.AddComponent<DogFeedManager>();
        var cycle = manager.AddComponent<ThrowRate>();
        var hud = new DogFeedingHud(scene, feed);
        var food = Food(scene);
        var swing = Launcher(scene, cycle, food, hud.Hint);
        Biscuit(scene, cycle, feed);

        var level = levels.Playing(scene)!;
        feed.maxWrong = level.WrongToLose;
        feed.maxRigth = level.RightToWin;
        cycle.cannon = swing.Owner;
        cycle.rotateCannon = swing;
        cycle.dogFeedManager = feed;
    }

    private static void BackYard(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.50f, 0.48f, 0.46f);
        scene.RenderSettings.Background = Color.FromHex("#BFE0F6");
        scene.Create("Sun").Turned(50f, -60f, 0f).With<Light>(l => (l.Color, l.Intensity) = (Color.FromHex("#FFF1DC"), 0.9f));
        var camera = scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(7.4f, 2.3f, 4.8f)
            .With<Camera>(c => c.FieldOfView = 56f).With<KeepSidesInView>(k => k.fieldOfView = 56f);
        camera.Transform.LookAt(new Vector3(0f, 0.9f, DogDistance * 0.57f));

        var yard = scene.Create("BackGarden");
        Garden.Lawn(scene, yard, 40f, 30f).At(0f, 0f, 4f);
        Garden.Fence(scene, yard, 22f).At(-3.2f, 0f, 5f).Turned(0f, 90f, 0f);
        Garden.Tree(scene, yard).At(-4.6f, 0f, 12.5f);
        Garden.Tree(scene, yard).At(-4.4f, 0f, -1.2f);
        Garden.Tree(scene, yard).At(-6.5f, 0f, 5.5f);
        Garden.Path(scene, yard, 7f).At(1.4f, 0f, 4.2f);
        BackGarden.Patch(scene, yard, PatchRadius).At(DogAt.X, 0f, DogAt.Z);
        BackGarden.Kennel(scene, yard).At(-1.6f, 0f, DogAt.Z + 1.2f).Turned(0f, 90f, 0f);
        BackGarden.FlowerBed(scene, yard, 6f).At(-2.4f, 0f, 4.2f);
        KitchenItems.DogBowl(scene, yard).At(-0.9f, 0f, DogAt.Z - 1.0f);
        // The lawn the biscuits land on.
        scene.Create("Ground", yard).At(0f, -0.5f, 4f).With<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 30f));
    }

    /// <summary>
    /// The stand carries only the heading, turned so the hub's z axis lies across the throw; the hub
    /// ("Launcher") swings about that axis, and the barrel on it points along the throw, so the swing
    /// raises and lowers the barrel and changes how far the biscuit flies.
    /// </summary>
    private static RotateCanon Launcher(Scene scene, ThrowRate cycle, SceneObject food, SceneObject hint)
    {
        var stand = scene.Create("LauncherStand").Turned(0f, -90f, 0f);
        BackGarden.Stand(stand);
        var hub = scene.Create("Launcher", stand).At(0f, BackGarden.HubHeight, 0f).Turned(0f, 0f, RestSwing);
        BackGarden.Hub(hub);
        var swing = hub.AddComponent<RotateCanon>();
        swing.rotationSpeed = SwingSpeed;
        swing.messegeText = hint;

        var mount = scene.Create("BarrelMount", hub).Turned(0f, 0f, MountAngle);
        var barrel = scene.Create("Barrel", mount).At(BackGarden.BarrelLength, 0f, 0f).Turned(0f, 90f, 0f);
        BackGarden.Barrel(barrel);
        var throwSound = barrel.AddComponent<AudioSource>();
        throwSound.Clip = Sounds.Whoosh;
        var thrower = barrel.AddComponent<ThrowFood>();
        thrower.throwRate = cycle;
        thrower.projectile = food;
        thrower.speed = ThrowSpeed;
        thrower.foodThrowSound = throwSound;
        AimArc(scene, barrel, thrower);
        return swing;
    }

    /// <summary>The dotted arc of the throw the barrel would make now, and the ring where it would land.</summary>
    private static void AimArc(Scene scene, SceneObject barrel, ThrowFood thrower)
    {
        var root = scene.Create("AimArc");
        var dots = new SceneObject[ArcDots];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = scene.Create("AimDot" + i, root);
            Prefab.Part(dots[i], "Dot", Shapes.Ball, ContentColors.Coral, Vector3.Zero, new Vector3(0.15f));
        }

        var landing = scene.Create("AimLanding", root);
        Prefab.Part(landing, "Ring", Shapes.Ring, ContentColors.Coral, Vector3.Zero, new Vector3(1f, 0.4f, 1f));
        var onPatch = scene.Create("AimOnPatch", root);
        Prefab.Part(onPatch, "Ring", Shapes.Ring, ContentColors.Leaf, Vector3.Zero, new Vector3(0.6f, 0.4f, 0.6f));
        onPatch.SetActive(false);
        barrel.With<AimArc>(a =>
        {
            (a.thrower, a.dots, a.landing, a.restingHeight) = (thrower, dots, landing, FoodRadius);
            (a.onTarget, a.targetCentre, a.targetRadius) = (onPatch, DogAt, OnPatchRadius);
        });
    }

    /// <summary>The biscuit template: inactive, so only thrown copies are ever found by name.</summary>
    private static SceneObject Food(Scene scene)
    {
        var food = scene.Create("Food").Tagged("object");
        // Drawn a size up, so it reads in flight across the garden.
        BackGarden.DogBiscuit(scene, food).Transform.LocalScale = new Vector3(1.4f);
        // A ball to the physics, so however it flies it lands alike; it flies without tumbling.
        food.With<SphereCollider>(c => c.Radius = FoodRadius);
        food.With<Rigidbody>(r => (r.FreezeRotation, r.Mass) = (true, 0.2f));
        food.With<SettleInGrass>(s => (s.restingHeight, s.grassDrag) = (FoodRadius, GrassDrag));
        food.SetActive(false);
        return food;
    }

    private static void Biscuit(Scene scene, ThrowRate cycle, DogFeedManager feed)
    {
        var dog = Dog.Biscuit(scene).At(DogAt.X, DogAt.Y, DogAt.Z).Turned(0f, 180f, 0f);
        dog.Transform.LocalScale = new Vector3(DogScale);
        // The sphere scales with him; his is measured on the lawn.
        var radius = MathF.Sqrt((PatchRadius * PatchRadius) + (SphereDepth * SphereDepth));
        dog.With<SphereCollider>(s => (s.IsTrigger, s.Radius, s.Center) = (true, radius / DogScale, new Vector3(0f, -SphereDepth / DogScale, 0f)));
        dog.With<Platform.Animation>(a => (a.Clips, a.Clip) = (Animations.DogClips, Animations.DogClips[2]));
        var munch = dog.AddComponent<AudioSource>();
        munch.Clip = Sounds.Munching;
        var look = dog.AddComponent<DogLookAt>();
        look.dogMovementSpeed = DogSpeed;
        look.mouthReach = MouthReach * DogScale;
        look.throwRate = cycle;
        look.dogFeedManager = feed;
        look.eatingSound = munch;
    }
}
