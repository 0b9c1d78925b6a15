using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The family home seen from its front garden on a sunny day: the cottage, the path to its door,
/// trees and the picket fence, with the mother, the children and Biscuit waiting on the lawn. The
/// menus are laid over it, so the middle of the view is kept for buttons and the family stands to
/// both sides.
/// </summary>
public static class HomeBackdrop
{
    private static readonly Vector3 CameraAt = new(0f, 2.1f, 10.5f);
    private static readonly Vector3 LookAt = new(0f, 1.9f, 0f);

    public static SceneObject Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.52f, 0.49f, 0.50f);
        scene.RenderSettings.Background = Color.FromHex("#BFE0F6");
        var root = scene.Create("HomeBackdrop");
        scene.Create("Main Camera", root).Tagged(Camera.MainCameraTag).At(CameraAt.X, CameraAt.Y, CameraAt.Z).Turned(1f, 180f, 0f)
            .With<Camera>(c => c.FieldOfView = 48f)
            .With<KeepSidesInView>(k => k.fieldOfView = 48f)
            .With<CameraDrift>(d => d.Target = LookAt);
        scene.Create("Sun", root).Turned(42f, 150f, 0f).With<Light>(l => (l.Color, l.Intensity) = (Color.FromHex("#FFF1DC"), 0.9f));
        scene.Create("Porch Light", root).At(0f, 2.3f, -1.2f)
            .With<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, Color.FromHex("#FFC27A"), 0.8f, 4f));

        Garden.Lawn(scene, root, 40f, 30f).At(0f, 0f, 0f);
        Garden.Path(scene, root, 8f).At(0f, 0f, 2.2f);
        Cottage(scene, root).At(0f, 0f, -2f);
        Garden.Tree(scene, root).At(-6.2f, 0f, -1.2f);
        Garden.Tree(scene, root).At(6.6f, 0f, -0.4f);
        Garden.Tree(scene, root).At(-10f, 0f, -5f);
        Garden.Fence(scene, root, 7f).At(-4.3f, 0f, 1.6f);
        Garden.Fence(scene, root, 7f).At(4.3f, 0f, 1.6f);

        // Out past the menu's buttons on either side, so no button hides a head.
        Stand(People.Mother(scene, root), -4.1f, 2.9f, 22f);
        Stand(People.Daughter(scene, root), -3.3f, 3.6f, 14f);
        Stand(People.Son(scene, root), 3.4f, 3.5f, -18f);
        var biscuit = Stand(Dog.Biscuit(scene, root), 2.6f, 4.3f, -30f);
        biscuit.With<Animation>(a =>
        {
            a.Clips = Animations.DogClips;
            a.Clip = a.GetClip("Idle");
        });
        return root;
    }

    /// <summary>A one-storey cottage whose front wall (with door and windows) faces +z at the origin.</summary>
    private static SceneObject Cottage(Scene scene, SceneObject parent)
    {
        var root = Root(scene, parent, "Cottage");
        Part(root, "Walls", Shapes.Cube, ContentColors.WallPeach, V(0f, House.WallHeight * 0.5f, -2.5f), V(8f, House.WallHeight, 5f));
        Part(root, "Step", Shapes.Block, ContentColors.Stone, V(0f, 0.05f, 0.25f), V(1.4f, 0.1f, 0.5f));
        House.Door(scene, root).At(0f, 0f, 0.01f);
        House.Window(scene, root).At(-2.4f, 1.45f, 0.03f);
        House.Window(scene, root).At(2.4f, 1.45f, 0.03f);
        House.Roof(scene, root, 8f, 5f).At(0f, House.WallHeight, -2.5f);
        return root;
    }

    private static SceneObject Stand(SceneObject figure, float x, float z, float turned) => figure.At(x, 0f, z).Turned(0f, turned, 0f);
}
