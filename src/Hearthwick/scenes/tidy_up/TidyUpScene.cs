using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Level 4's game, "Tidy Up": the son's five toys lie on the playroom floor, and each has its place
/// (the bed, the toy box, the shelf, the bedside table). The player carries them there before the
/// clock runs out; the toy box swells while a carried toy is near its place, and a good drop counts
/// on the scene's <see cref="JigsawManager"/>. The blue ball on the rug can be dragged for fun and
/// rolls back.
/// </summary>
public sealed class TidyUpScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>A drop counts when the toy is closer than this to its place, metres.</summary>
    public const float PlacementError = 0.4f;

    /// <summary>The toys lie a little larger than life, so they read from the doorway.</summary>
    public const float RestScale = 1.2f;

    /// <summary>How much bigger a toy shows while carried; a placed toy keeps that size.</summary>
    public const float CarriedScale = 1.3f;

    /// <summary>Tumbling speed of a carried toy, degrees per second.</summary>
    public const float TumbleSpeed = 70f;

    /// <summary>The ball's glide back, metres per frame.</summary>
    public const float BallGlide = 0.05f;

    public override string Name => SceneNames.TidyUp;

    public override void Build(Scene scene)
    {
        var row = levels.Playing(scene) ?? levels.FirstFor(SceneNames.TidyUp)!;
        var room = new IndoorRoom(scene)
            .Viewed(new Vector3(0f, 3.1f, -3.4f), 40f, 55f)
            .Lit(new Color(0.44f, 0.41f, 0.44f), Color.FromHex("#FFF0DA"), 0.7f, new Vector3(0.5f, 2.4f, 0.5f), Color.FromHex("#FFD4A0"), 0.8f)
            .Walls(Color.FromHex("#D2A679"), ContentColors.WallSky, Color.FromHex("#FFF6EA"));
        Playroom.Build(room);
        var toyBox = Playroom.ToyBox(scene);

        var count = Math.Clamp(row.Toys, 1, Playroom.Toys.Length);
        var spots = new SceneObject[count];
        var toys = scene.Create("Toys");
        for (var i = 0; i < count; i++)
        {
            spots[i] = Playroom.Spot(scene, i);
            Toy(scene, toys, i, spots[i]);
        }

        toys.With<addParticle>(a => a.particleSystem = Sparkle(scene));
        Ball(scene);

        var dragPlane = scene.Create("DragPlane").With<BoxCollider>(b => b.Size = new Vector3(40f, 0.02f, 40f)).Inactive();
        scene.Create("TouchPoint").With<touchPoint>(t =>
        {
            t.cameraObj = scene.Find("Main Camera")!;
            t.basketSheep = toyBox;
            t.planeCollider = dragPlane;
            t.placementError = PlacementError;
        });
        TidyUpHud.Build(room, row.TimeLimitSeconds, spots);
    }

    /// <summary>A toy to carry: "ToyN" on the placement layer, one hull round all its parts, resting until it is placed.</summary>
    private static void Toy(Scene scene, SceneObject toys, int index, SceneObject spot)
    {
        var (_, make, _, lies, yaw, _) = Playroom.Toys[index];
        var toy = scene.Create("Toy" + index, toys).At(lies.X, lies.Y, lies.Z).Turned(0f, yaw + 25f, 0f)
            .Scaled(RestScale, RestScale, RestScale).OnLayer(touchPoint.PlaceableLayer);
        make(scene, toy);
        toy.With<MeshCollider>(m => (m.Convex, m.Points) = (true, Hull(toy)));
        toy.With<Rigidbody>(r => (r.IsKinematic, r.FreezeRotation) = (true, true));
        toy.With<ScalingData>(s => (s.factor, s.rotationSpeed, s.destination) = (CarriedScale, TumbleSpeed, spot));
    }

    /// <summary>The corners of every part's box, in the toy's own space: a hull the pointer and the shelves both meet.</summary>
    private static Vector3[] Hull(SceneObject root) => [.. PartCorners.Of(root)];

    /// <summary>The sparkle each toy gets from the toys' <see cref="addParticle"/>: kept hidden itself.</summary>
    private static SceneObject Sparkle(Scene scene) =>
        scene.Create("Sparkle").With<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#FFF1B0");
            p.StartSize = 0.07f;
            p.StartSpeed = 0.35f;
            p.StartLifetime = 0.9f;
            p.EmissionRate = 7f;
            p.ShapeRadius = 0.12f;
            p.ShapeAngle = 30f;
            p.MaxParticles = 12;
            p.ColorOverLifetime = new Gradient([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        }).Inactive();

    /// <summary>The blue ball on the rug: dragged, it follows the pointer; let go, it rolls back.</summary>
    private static void Ball(Scene scene)
    {
        var plane = scene.Create("BallPlane").At(0f, 0.1f, -0.1f).With<BoxCollider>(b => b.Size = new Vector3(12f, 0.02f, 12f)).With<Drag3dManager>().Inactive();
        var ball = scene.Create("Ball").At(-0.15f, 0f, 0.15f);
        Toys.BlueBall(scene, ball);
        ball.With<SphereCollider>(s => (s.Center, s.Radius) = (new Vector3(0f, 0.1f, 0f), 0.11f));
        ball.With<Drag3d>(d => (d.planeCollider, d.tweekingSpeed) = (plane, BallGlide));
    }
}
