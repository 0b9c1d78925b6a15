using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// Fireflies for a night sky: each a glowing ball on a <see cref="RandomValues"/> wanderer
/// with its own material, a soft light, a trail of sparks and a halo, all in the one colour it
/// draws when the scene starts. They fly 10 to 30 m up, so they belong where a camera looks up at
/// the sky (a window onto the night); each takes one of the renderer's few point lights.
/// </summary>
public static class Fireflies
{
    /// <summary>Height the fireflies start at and wander round, metres: their legs stay 10 to 30 m up.</summary>
    public const float Height = 20f;

    /// <summary>Width of a firefly's ball, metres: large, because it is only ever seen from tens of metres away.</summary>
    public const float Size = 1.2f;

    /// <summary>
    /// The halo's soft glow, about three fifths opaque at its heart, so a dim firefly's halo only
    /// tints the night round it and a bright one's shines.
    /// </summary>
    private static Sprite HaloGlow => ContentCache.Get("sprite:firefly-halo", () =>
    {
        const int Pixels = 64;
        var canvas = new SpriteCanvas(Pixels, Pixels);
        for (var ring = 1; ring <= 8; ring++)
            canvas.Circle(Pixels * 0.5f, Pixels * 0.5f, Pixels * 0.5f * ring / 8f, new Color(1f, 1f, 1f, 0.11f));
        return canvas.ToSprite("FireflyHalo");
    });

    /// <summary>Adds fireflies above a point of the ground, spread along x and z.</summary>
    public static SceneObject[] Add(Scene scene, SceneObject? parent, Vector3 below, Vector2 spread, int count)
    {
        var random = scene.Game.Random;
        var made = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(below.X + random.Range(-spread.X, spread.X), Height, below.Z + random.Range(-spread.Y, spread.Y));
            made[i] = One(scene, parent, "Firefly" + i, at);
        }

        return made;
    }

    private static SceneObject One(Scene scene, SceneObject? parent, string name, Vector3 at)
    {
        var fly = Root(scene, parent, name).At(at.X, at.Y, at.Z).Scaled(Size, Size, Size);
        // A material of its own, so each firefly keeps the colour it draws.
        fly.With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Shapes.Ball, new Material(name, Color.White)));
        var light = scene.Create("Light", fly).With<Light>(l => (l.Type, l.Intensity, l.Range) = (LightType.Point, 0.6f, 6f)).GetComponent<Light>()!;
        var trail = Effect(scene, fly, "Trail", 16f, 0.8f, 0.8f, 0.3f);
        var halo = Effect(scene, fly, "Halo", 8f, 0.6f, 4.4f, 0.02f);
        halo.SharedMaterial!.Texture = HaloGlow;
        fly.With<RandomValues>(v => (v.light, v.particle1, v.particle2) = (light, trail, halo));
        return fly;
    }

    private static ParticleSystem Effect(Scene scene, SceneObject fly, string name, float rate, float life, float size, float speed) =>
        scene.Create(name, fly).With<ParticleSystem>(p =>
        {
            p.EmissionRate = rate;
            p.StartLifetime = life;
            p.StartSize = size;
            p.StartSpeed = speed;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.05f;
            p.MaxParticles = 16;
            p.SharedMaterial = new Material(name) { Unlit = true, Transparent = true };
        }).GetComponent<ParticleSystem>()!;
}
