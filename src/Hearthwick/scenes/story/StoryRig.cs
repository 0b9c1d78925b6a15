using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The mother of the third-person package with her camera rig: a root that follows her, a yaw
/// pivot turned by dragging across the world, and the camera on the pivot behind and above her.
/// </summary>
public static class StoryRig
{
    /// <summary>Where the camera sits on the pivot: behind the mother and above her, metres.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3.4f, -4.2f);

    /// <summary>How far the camera looks down while the mother walks, degrees.</summary>
    public const float CameraPitch = 30f;

    /// <summary>How far it looks down while the story's talk opens, degrees: the mother shows above the bubbles.</summary>
    public const float TalkPitch = 42f;

    /// <summary>Degrees the view turns per unit of the "Mouse X" axis (a tenth of a pixel).</summary>
    public const float LookSensitivity = 3f;

    public static SceneObject Mother(Scene scene)
    {
        var mother = People.Mother(scene).Tagged(ThirdPersonCharacter.PlayerTag);
        mother.With<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        mother.With<CapsuleCollider>(c =>
        {
            c.Radius = 0.28f;
            c.Height = People.MotherLook.Height;
            c.Center = new Vector3(0f, People.MotherLook.Height * 0.5f, 0f);
        });
        mother.With<Animation>(a =>
        {
            a.Clips = CharacterClips.Both;
            a.Clip = CharacterClips.Idle;
        });
        StoryMap.Shape(mother, "MapMother", Shapes.Cylinder, StoryMap.MotherColor, V(0f, 0.7f, 0f), V(0.75f, 0.05f, 0.75f));
        StoryMap.Shape(mother, "MapMotherNose", Shapes.Cube, StoryMap.MotherColor, V(0f, 0.7f, 0.42f), V(0.3f, 0.05f, 0.3f));
        return mother;
    }

    /// <summary>The ring on the floor where a tap sends the mother.</summary>
    public static void WalkMarker(Scene scene, SceneObject mother)
    {
        var marker = scene.Create("WalkMarker");
        var ring = Part(marker, "WalkRing", Shapes.Ring, ContentColors.White, V(0f, 0f, 0f), V(0.7f, 0.7f, 0.7f));
        ring.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = new Color(0.4f, 0.4f, 0.4f);
        ring.SetActive(false);
        marker.With<WalkTargetMarker>(w =>
        {
            w.walker = mother.GetComponent<ThirdPersonCharacter>()!;
            w.ring = ring;
        });
    }

    /// <summary>The rig following the mother; returns its root, pivot and camera.</summary>
    public static (FollowTarget Root, Transform Pivot, SceneObject Camera) Build(Scene scene, SceneObject mother)
    {
        var root = scene.Create("CameraRig");
        var follow = root.AddComponent<FollowTarget>();
        follow.target = mother.Transform;
        follow.smoothing = 6f;
        var pivot = scene.Create("CameraPivot", root).With<MouseLookCustom>(m =>
        {
            m.axes = MouseLookCustom.RotationAxes.MouseX;
            m.clickToRotate = true;
            m.sensitivityX = LookSensitivity;
        });
        var camera = scene.Create("Main Camera", pivot).Tagged(Camera.MainCameraTag)
            .At(CameraOffset.X, CameraOffset.Y, CameraOffset.Z).Turned(CameraPitch, 0f, 0f)
            .With<Camera>(c =>
            {
                c.FieldOfView = 55f;
                c.CullingMask = ~LayerMask.Of(StoryMap.Layer);
            })
            // A 4:3 window sees as far to the sides as a wide one: no one stands under the corner map.
            .With<KeepSidesInView>(k => k.fieldOfView = 55f)
            .With<RigCamera>(r => r.openingPitch = TalkPitch);
        return (follow, pivot.Transform, camera);
    }
}
