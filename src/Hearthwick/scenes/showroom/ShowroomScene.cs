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

    public const string OpenedLine = "The Showroom is open.";

    /// <summary>The layer of the family, the dog and the toys, which the corner map does not draw.</summary>
    public const int FigureLayer = 9;

    public override string Name => SceneNames.Showroom;

    public override void Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.42f, 0.40f, 0.45f);
        scene.RenderSettings.Background = Color.FromHex("#BFD9EE");
        scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(-0.9f, 2.3f, -6.2f).Turned(14f, 0f, 0f)
            .With<Camera>(c => c.FieldOfView = 50f);
        // A second camera looking down into a corner of the window, drawn after the main one.
        scene.Create("Minimap Camera").At(0f, 9f, 0.2f).Turned(90f, 0f, 0f).With<Camera>(c =>
        {
            c.Depth = 1f;
            c.FieldOfView = 40f;
            c.Viewport = new Rect(0.75f, 0.04f, 0.22f, 0.3f);
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.Background = Color.FromHex("#FFF7EC");
            // The corner map is the room's plan: floor, rug and furniture, not every sphere of the family again.
            c.CullingMask = ~LayerMask.Of(FigureLayer);
        });
        scene.Create("Sun").Turned(48f, -35f, 0f)
            .With<Light>(l => (l.Color, l.Intensity) = (Color.FromHex("#FFF1DC"), 0.85f));
        Lamp(scene, "Lamp Warm", new Vector3(-2.6f, 1.9f, 1.2f), Color.FromHex("#FFB56B"));
        Lamp(scene, "Lamp Cool", new Vector3(2.8f, 1.6f, 0.2f), Color.FromHex("#8FC8FF"));

        Solid(scene, "Floor", MeshBuilder.Plane(24f, 14f), Vector3.Zero, Floorboards);
        Solid(scene, "Back Wall", MeshBuilder.Box(new Vector3(24f, 7f, 0.2f)), new Vector3(0f, 3.5f, 3.5f), Wall);
        Place(Furniture.Rug(scene), -0.3f, 0.1f, 0f);

        Figure(People.Father(scene), -2.3f, 0.6f, 200f);
        Figure(People.Mother(scene), -1.2f, 0f, 180f);
        Figure(People.Daughter(scene), 0.0f, -0.3f, 170f);
        Figure(People.Son(scene), 0.9f, 0.3f, 190f);
        Figure(People.Baby(scene), -0.6f, -0.9f, 180f);
        Figure(Dog.Biscuit(scene), 1.9f, -0.7f, 220f);
        Place(Furniture.Sofa(scene), -0.5f, 2.5f, 180f);
        Place(Furniture.Armchair(scene), -3.6f, 1.8f, 150f);
        Place(Furniture.Table(scene), 2.7f, 1.5f, 0f);
        Place(Furniture.Shelves(scene), 4.2f, 3.1f, 180f);
        Place(Furniture.Lamp(scene), -2.9f, 2.9f, 0f);
        Figure(Toys.TeddyBear(scene), 0.5f, -1.5f, 200f);
        Figure(Toys.BlueBall(scene), 1.1f, -1.9f, 0f);
        Figure(Toys.ToyTrain(scene), -0.3f, -2.0f, 120f);
        Figure(Toys.RubberDuck(scene), -1.6f, -1.8f, 160f);
        var glow = Solid(scene, "Gate Glow", MeshBuilder.Cylinder(0.5f, 0.04f, 40), new Vector3(3.0f, 0.03f, -1.4f), Color.FromHex("#FFE58A"));
        var glowMaterial = glow.GetComponent<MeshRenderer>()!.Material;
        glowMaterial.Emission = new Color(0.9f, 0.75f, 0.3f);
        glowMaterial.Transparent = true;
        glowMaterial.Color = glowMaterial.Color.WithAlpha(0.8f);

        scene.Create("Sparkles").At(3.0f, 0.1f, -1.4f).With<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#FFE9A8");
            p.StartSize = 0.12f;
            p.StartSpeed = 1.1f;
            p.StartLifetime = 1.6f;
            p.EmissionRate = 40f;
            p.ShapeAngle = 20f;
            p.Seed = 7;
        });
        scene.Create("Readout").With<ShowroomReadout>();
        scene.Create("Music").With<AudioSource>(a =>
        {
            a.Clip = Music.BackgroundLoop;
            a.Loop = true;
            a.Volume = 0.25f;
            a.PlayOnAwake = true;
        });
        // The ad buttons need a started client; the Showroom answers the consent question itself.
        scene.Game.Services.Ads.Initialize(consent: true);
        ShowroomPanel.Build(scene);
        ShowroomBehaviours.Build(scene);
        scene.Game.Log.Write(OpenedLine);
    }

    private static SceneObject Solid(Scene scene, string name, Mesh mesh, Vector3 at, Color color, float turned = 0f) =>
        scene.Create(name).At(at.X, at.Y, at.Z).Turned(0f, turned, 0f)
            .With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh, new Material(name, color)));

    private static void Place(SceneObject prop, float x, float z, float turned) => prop.At(x, 0f, z).Turned(0f, turned, 0f);

    /// <summary>A person, the dog or a toy: placed like furniture, on the layer the corner map leaves out.</summary>
    private static void Figure(SceneObject figure, float x, float z, float turned)
    {
        Place(figure, x, z, turned);
        OnLayer(figure.Transform, FigureLayer);
    }

    private static void OnLayer(Transform root, int layer)
    {
        root.Owner.Layer = layer;
        foreach (var child in root.Children)
            OnLayer(child, layer);
    }

    private static void Lamp(Scene scene, string name, Vector3 at, Color color)
    {
        var lamp = scene.Create(name).At(at.X, at.Y, at.Z).With<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, color, 1.2f, 4.5f));
        var bulb = scene.Create(name + " Bulb", lamp).With<MeshRenderer>(r => r.Mesh = MeshBuilder.Sphere(0.1f));
        var material = bulb.GetComponent<MeshRenderer>()!.Material;
        material.Color = color;
        material.Unlit = true;
    }
}
