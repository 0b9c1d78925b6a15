using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// Butterflies wandering a garden on <see cref="MotionControl"/> movers, each with a puff of petals
/// when its flight suddenly quickens. Each is a body and two flapping wings of one small shared
/// sphere. A new curve's first free point mirrors the last one through the joint, so a curve may reach
/// three ranges below the start; each butterfly starts higher than that above the lawn and never
/// dips into the grass.
/// </summary>
public static class Butterflies
{
    /// <summary>Half the side of the cube each butterfly wanders in, metres.</summary>
    public const float Range = 0.6f;

    /// <summary>Curve progress per frame, in hundredths: about three seconds a curve.</summary>
    public const float Speed = 0.55f;

    /// <summary>Speed growth in one frame that throws petals; tuned to a puff about every ten seconds.</summary>
    public const float JumpThreshold = 0.027f;

    /// <summary>Scale of the butterfly's body and wings.</summary>
    public const float Size = 1.8f;

    private static readonly Color[] Wings =
    [
        Color.FromHex("#F6A6C1"), Color.FromHex("#FFD36E"), Color.FromHex("#9FD0F5"), Color.FromHex("#C9A7F0"), Color.FromHex("#FFB38A"),
    ];

    private static readonly Color Petal = Color.FromHex("#FF8FB5");

    private static AnimationClip Flap => ContentCache.Get("anim:Flap", () =>
        new AnimationClip("Flap", 0.32f, loop: true)
            .Animate("LeftWing", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(0.32f, true, 10f, 60f, 10f))
            .Animate("RightWing", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(0.32f, true, -10f, -60f, -10f)));

    /// <summary>
    /// Adds butterflies round a point of the garden, spread along x and z; <paramref name="ground"/>
    /// is the lawn's height, and each starts a little over three ranges above it.
    /// </summary>
    public static SceneObject[] Add(Scene scene, SceneObject? parent, Vector3 centre, Vector2 spread, int count, float ground = 0f)
    {
        var random = scene.Game.Random;
        var made = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(
                centre.X + random.Range(-spread.X, spread.X),
                ground + (3f * Range) + 0.1f + random.Range(0f, 0.4f),
                centre.Z + random.Range(-spread.Y, spread.Y));
            made[i] = One(scene, parent, "Butterfly" + i, at, Wings[i % Wings.Length]);
        }

        return made;
    }

    private static SceneObject One(Scene scene, SceneObject? parent, string name, Vector3 at, Color wing)
    {
        // Drawn large, as a storybook butterfly, so it reads from the far end of the garden.
        var root = Root(scene, parent, name).At(at.X, at.Y, at.Z).Scaled(Size, Size, Size);
        Part(root, "Body", Shapes.Ball, ContentColors.Ink, V(0f, 0f, 0f), V(0.025f, 0.025f, 0.11f));
        var left = Root(scene, root, "LeftWing");
        Part(left, "Wing", Shapes.Ball, wing, V(-0.06f, 0f, 0.01f), V(0.12f, 0.008f, 0.1f));
        var right = Root(scene, root, "RightWing");
        Part(right, "Wing", Shapes.Ball, wing, V(0.06f, 0f, 0.01f), V(0.12f, 0.008f, 0.1f));
        root.With<Animation>(a => (a.Clips, a.Clip) = ([Flap], Flap));

        var petals = scene.Create("Petals", root).With<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.StartColor = Petal;
            p.StartSize = 0.09f;
            p.StartSpeed = 0.8f;
            p.StartLifetime = 1.2f;
            p.EmissionRate = 24f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.08f;
            p.Gravity = 0.15f;
            p.MaxParticles = 40;
            p.ColorOverLifetime = new Gradient([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        });
        root.With<MotionControl>(m =>
        {
            m.threshold = Range;
            m.speed = Speed;
            m.jumpThreshold = JumpThreshold;
            m.burst = petals.GetComponent<ParticleSystem>()!;
            m.DrawCurveInEditor = false;
        });
        return root;
    }
}
