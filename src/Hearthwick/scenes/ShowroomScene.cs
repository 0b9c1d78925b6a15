/*
 * Sets up a still room in one call to Build: surroundings and camera, lights, furniture and
 * figures, then particles, sound and interface. Solid turns a mesh into a placed object with a
 * material of its own, and nearly every visible thing passes through it. Person, Dog, Sofa and
 * Table shape their meshes with MeshBuilder around an origin at floor level, so they are placed
 * with y 0. The interface comes from ShowroomPanel and ShowroomReadout, and the music is computed
 * by Hum instead of being loaded.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A development room that shows what the game is drawn with: the family and the dog, furniture,
/// lights, every interface widget and a looping sound. Open it with --scene Showroom.
/// </summary>
public sealed class ShowroomScene : SceneSetup
{
    private static readonly Color Wall = Color.FromHex("#F3D9C6");
    private static readonly Color Floorboards = Color.FromHex("#C99A6B");
    private static readonly Color Skin = Color.FromHex("#F1C7A5");
    private static readonly Color Hair = Color.FromHex("#6B4226");

    public const string OpenedLine = "The Showroom is open.";

    public override string Name => "Showroom";

    public override void Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.42f, 0.40f, 0.45f);
        scene.RenderSettings.Background = Color.FromHex("#BFD9EE");
        // Looks along +z and 14 degrees down from a height of 2.3, so the middle of the view meets
        // the floor about 9.2 units ahead, near z 3, just before the back wall.
        scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(-0.9f, 2.3f, -6.2f).Turned(14f, 0f, 0f)
            .With<Camera>(c => c.FieldOfView = 50f);
        scene.Create("Sun").Turned(48f, -35f, 0f)
            .With<Light>(l => (l.Color, l.Intensity) = (Color.FromHex("#FFF1DC"), 0.85f));
        Lamp(scene, "Lamp Warm", new Vector3(-2.6f, 1.9f, 1.2f), Color.FromHex("#FFB56B"));
        Lamp(scene, "Lamp Cool", new Vector3(2.8f, 1.6f, 0.2f), Color.FromHex("#8FC8FF"));

        Solid(scene, "Floor", MeshBuilder.Plane(24f, 14f), Vector3.Zero, Floorboards);
        Solid(scene, "Back Wall", MeshBuilder.Box(new Vector3(24f, 7f, 0.2f)), new Vector3(0f, 3.5f, 3.5f), Wall);
        Solid(scene, "Rug", MeshBuilder.Cylinder(1.6f, 0.02f, 48), new Vector3(0f, 0.01f, 0.2f), Color.FromHex("#9FC7A8"));

        // The number after the position is a scale, not a height in units. The figure is about
        // 1.41 tall to the top of the hair, so 1.08 gives the father about 1.52 and 0.7 the
        // daughter about 0.99.
        Person(scene, "Mother", new Vector3(-1.1f, 0f, 0f), 1f, Color.FromHex("#D9576B"));
        Person(scene, "Father", new Vector3(-2.1f, 0f, 0.6f), 1.08f, Color.FromHex("#4A78B5"));
        Person(scene, "Daughter", new Vector3(0.1f, 0f, -0.3f), 0.7f, Color.FromHex("#F2B33D"));
        Person(scene, "Son", new Vector3(0.9f, 0f, 0.3f), 0.74f, Color.FromHex("#5FA86A"));
        // White because the dog's colours are already in its mesh; the sofa and table have no
        // tints and take theirs from this argument.
        Solid(scene, "Biscuit", Dog(), new Vector3(1.9f, 0f, -0.6f), Color.White, turned: -40f);
        Solid(scene, "Sofa", Sofa(), new Vector3(-0.4f, 0f, 2.4f), Color.FromHex("#8E6FB5"));
        Solid(scene, "Table", Table(), new Vector3(2.6f, 0f, 1.4f), Color.FromHex("#A0673D"));
        Solid(scene, "Ball", MeshBuilder.Sphere(0.18f), new Vector3(0.6f, 0.18f, -1.2f), Color.FromHex("#3C7DD9"));
        Solid(scene, "Ring", MeshBuilder.Torus(0.22f, 0.07f), new Vector3(-0.4f, 0.07f, -1.5f), Color.FromHex("#E0533D"), turned: 20f);
        // Stands on the table: the top's upper face is at 0.75, and half the hat's height of 0.4
        // brings its centre to 0.95.
        Solid(scene, "Party Hat", MeshBuilder.Cone(0.16f, 0.4f), new Vector3(2.6f, 0.95f, 1.4f), Color.FromHex("#F28CC2"));
        var glow = Solid(scene, "Gate Glow", MeshBuilder.Cylinder(0.5f, 0.04f, 40), new Vector3(1.5f, 0.03f, -1.9f), Color.FromHex("#FFE58A"));
        // Solid makes a new Material on each call, so these changes touch only the disc.
        // Transparent goes with the alpha of 0.8, which is meant to let the floor show through.
        var glowMaterial = glow.GetComponent<MeshRenderer>()!.Material;
        glowMaterial.Emission = new Color(0.9f, 0.75f, 0.3f);
        glowMaterial.Transparent = true;
        glowMaterial.Color = glowMaterial.Color.WithAlpha(0.8f);

        // Rises from the middle of the glowing disc, at the same x and z; move both together. At
        // 40 particles a second living 1.6 seconds, about 64 are in the air at once.
        scene.Create("Sparkles").At(1.5f, 0.1f, -1.9f).With<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#FFE9A8");
            p.StartSize = 0.12f;
            p.StartSpeed = 1.1f;
            p.StartLifetime = 1.6f;
            p.EmissionRate = 40f;
            p.ShapeAngle = 20f;
            // A fixed seed keeps the random sequence the same from run to run.
            p.Seed = 7;
        });
        scene.Create("Readout").With<ShowroomReadout>();
        scene.Create("Music").With<AudioSource>(a =>
        {
            a.Clip = Hum();
            a.Loop = true;
            a.Volume = 0.25f;
            a.PlayOnAwake = true;
        });
        ShowroomPanel.Build(scene);
        // Written last, so the line in the log means that Build got to its end without an
        // exception.
        scene.Game.Log.Write(OpenedLine);
    }

    private static SceneObject Solid(Scene scene, string name, Mesh mesh, Vector3 at, Color color, float turned = 0f) =>
        scene.Create(name).At(at.X, at.Y, at.Z).Turned(0f, turned, 0f)
            .With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh, new Material(name, color)));

    private static void Lamp(Scene scene, string name, Vector3 at, Color color)
    {
        // The light has a range of 4.5, so each lamp colours its own side of the room. The bulb is
        // a child of the lamp and moves with it.
        var lamp = scene.Create(name).At(at.X, at.Y, at.Z).With<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, color, 1.2f, 4.5f));
        var bulb = scene.Create(name + " Bulb", lamp).With<MeshRenderer>(r => r.Mesh = MeshBuilder.Sphere(0.1f));
        var material = bulb.GetComponent<MeshRenderer>()!.Material;
        material.Color = color;
        // Unlit shows the bulb in its plain colour, without shading from the lights around it.
        material.Unlit = true;
    }

    private static void Person(Scene scene, string name, Vector3 at, float height, Color clothes)
    {
        // A tint holds until the next one, so the second leg, the second arm and the head need
        // none of their own. The eyes are at z -0.16, which makes a person face -z, toward the
        // camera.
        var mesh = new MeshBuilder()
            .Tint(clothes).At(new Vector3(0f, 0.62f, 0f)).AddFrustum(0.26f, 0.16f, 0.75f)
            .Tint(Color.FromHex("#3B3B4F")).At(new Vector3(-0.09f, 0.16f, 0f)).AddCapsule(0.07f, 0.34f)
            .At(new Vector3(0.09f, 0.16f, 0f)).AddCapsule(0.07f, 0.34f)
            .Tint(Skin).At(new Vector3(-0.24f, 0.72f, 0f), new Vector3(0f, 0f, -12f)).AddCapsule(0.055f, 0.5f)
            .At(new Vector3(0.24f, 0.72f, 0f), new Vector3(0f, 0f, 12f)).AddCapsule(0.055f, 0.5f)
            .At(new Vector3(0f, 1.2f, 0f)).AddSphere(0.17f)
            .Tint(Hair).At(new Vector3(0f, 1.26f, 0.03f)).AddEllipsoid(new Vector3(0.18f, 0.15f, 0.18f))
            .Tint(Color.FromHex("#2B2B2B")).At(new Vector3(-0.06f, 1.22f, -0.16f)).AddSphere(0.022f)
            .At(new Vector3(0.06f, 1.22f, -0.16f)).AddSphere(0.022f)
            .Build(name);
        // The scale works from the origin between the feet, so figures of different sizes all stay
        // on the floor.
        Solid(scene, name, mesh, at, Color.White).Scaled(height, height, height);
    }

    /// <summary>
    /// Built facing +z, with the nose at z 0.5 and the tail at -0.38, the opposite way to a person;
    /// allow for that when turning it.
    /// </summary>
    private static Mesh Dog() => new MeshBuilder()
        .Tint(Color.FromHex("#D8A15E")).At(new Vector3(0f, 0.36f, 0f)).AddEllipsoid(new Vector3(0.2f, 0.17f, 0.36f))
        .At(new Vector3(0f, 0.55f, 0.36f)).AddSphere(0.15f)
        .Tint(Color.FromHex("#8A5A2B")).At(new Vector3(-0.12f, 0.6f, 0.36f), new Vector3(0f, 0f, 30f)).AddEllipsoid(new Vector3(0.04f, 0.1f, 0.07f))
        .At(new Vector3(0.12f, 0.6f, 0.36f), new Vector3(0f, 0f, -30f)).AddEllipsoid(new Vector3(0.04f, 0.1f, 0.07f))
        .At(new Vector3(0f, 0.5f, 0.5f)).AddSphere(0.035f)
        .Tint(Color.FromHex("#D8A15E")).At(new Vector3(-0.1f, 0.13f, 0.2f)).AddCapsule(0.05f, 0.26f)
        .At(new Vector3(0.1f, 0.13f, 0.2f)).AddCapsule(0.05f, 0.26f)
        .At(new Vector3(-0.1f, 0.13f, -0.2f)).AddCapsule(0.05f, 0.26f)
        .At(new Vector3(0.1f, 0.13f, -0.2f)).AddCapsule(0.05f, 0.26f)
        .At(new Vector3(0f, 0.48f, -0.38f), new Vector3(-40f, 0f, 0f)).AddCapsule(0.03f, 0.22f)
        .Build("Dog");

    private static Mesh Sofa() => new MeshBuilder()
        .At(new Vector3(0f, 0.25f, 0f)).AddRoundedBox(new Vector3(2.2f, 0.4f, 0.9f), 0.08f)
        .At(new Vector3(0f, 0.65f, 0.35f)).AddRoundedBox(new Vector3(2.2f, 0.6f, 0.22f), 0.08f)
        .At(new Vector3(-1.05f, 0.5f, 0f)).AddRoundedBox(new Vector3(0.22f, 0.5f, 0.9f), 0.08f)
        .At(new Vector3(1.05f, 0.5f, 0f)).AddRoundedBox(new Vector3(0.22f, 0.5f, 0.9f), 0.08f)
        .Build("Sofa");

    private static Mesh Table() => new MeshBuilder()
        .At(new Vector3(0f, 0.72f, 0f)).AddRoundedBox(new Vector3(1.2f, 0.06f, 0.8f), 0.02f)
        .At(new Vector3(-0.52f, 0.36f, -0.32f)).AddCylinder(0.04f, 0.7f)
        .At(new Vector3(0.52f, 0.36f, -0.32f)).AddCylinder(0.04f, 0.7f)
        .At(new Vector3(-0.52f, 0.36f, 0.32f)).AddCylinder(0.04f, 0.7f)
        .At(new Vector3(0.52f, 0.36f, 0.32f)).AddCylinder(0.04f, 0.7f)
        .Build("Table");

    /// <summary>A soft two-note hum, long enough to loop without a click.</summary>
    private static AudioClip Hum()
    {
        const int rate = 22050;
        // Two seconds of sound: 44,100 samples at 22,050 a second.
        var samples = new float[rate * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // The cast keeps this from being an integer division, which would give 0 for the whole
            // first second.
            var t = i / (float)rate;
            var note = t < 1f ? 261.63f : 329.63f;
            // Rises from 0 to 1 and back within each second. At sample 11,025, t is 0.5 and the
            // envelope 1; at t = 1 it is 0 again, so the change of note and the jump back to the
            // start both fall in silence and make no click.
            var envelope = MathF.Sin(MathF.PI * (t % 1f));
            samples[i] = 0.3f * envelope * MathF.Sin(2f * MathF.PI * note * t);
        }

        return AudioClip.FromSamples("Showroom Hum", rate, samples);
    }
}
