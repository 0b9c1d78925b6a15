using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The end screen's two backdrops in the living room, seen from the doorway: the whole family
/// cheering with their arms up, and the same room quiet in the evening. An
/// <see cref="OutcomeBackdrop"/> shows the one that fits the result.
/// </summary>
public static class EndBackdrop
{
    public static OutcomeBackdrop Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.48f, 0.45f, 0.46f);
        // Looking a little higher and wider than in the level rooms keeps the family's raised hands
        // below the outcome card and their feet above the banner strip.
        RoomBackdrop.MainCamera(scene, new Vector3(0f, 1.95f, 0f)).With<KeepSidesInView>(k => k.fieldOfView = 55f);
        var root = scene.Create("EndBackdrop");
        var outcome = root.AddComponent<OutcomeBackdrop>();

        outcome.cheer = RoomBackdrop.Build(scene, root, RoomKind.LivingRoom, evening: false);
        outcome.cheer.Name = "Cheer";
        Cheering(People.Father(scene), outcome.cheer, -2.5f, 1.3f, 15f);
        Cheering(People.Mother(scene), outcome.cheer, -0.9f, 1.7f, 5f);
        Cheering(People.Daughter(scene), outcome.cheer, 0.9f, 2.1f, -5f);
        Cheering(People.Son(scene), outcome.cheer, 2.3f, 1.7f, -15f);
        Wagging(Dog.Biscuit(scene, outcome.cheer), 0.1f, 1.9f, 0f);

        outcome.calm = RoomBackdrop.Build(scene, root, RoomKind.LivingRoom, evening: true);
        outcome.calm.Name = "Calm";
        Wagging(Dog.Biscuit(scene, outcome.calm), 0.9f, 1.1f, -20f);
        return outcome;
    }

    /// <summary>A person with both arms raised, bobbing on a spot of the floor while "playAnim" is on.</summary>
    private static void Cheering(SceneObject person, SceneObject parent, float x, float z, float turned)
    {
        var spot = parent.Scene.Create(person.Name + "Spot", parent).At(x, 0f, z).Turned(0f, turned, 0f);
        person.Transform.SetParent(spot.Transform, worldPositionStays: false);
        var body = person.Transform.Find("Body")!.LocalPosition.Y;
        var shoulder = body + (person.Transform.Find("Neck")!.LocalPosition.Y - body) * 0.8f;
        RaiseArm(person, "LeftArm", "LeftHand", shoulder, -1f);
        RaiseArm(person, "RightArm", "RightHand", shoulder, 1f);
        person.With<Animator>(a => a.Controller = Animations.PlayAnim);
    }

    private static void RaiseArm(SceneObject person, string arm, string hand, float shoulder, float side)
    {
        var armPart = person.Transform.Find(arm)!;
        var handPart = person.Transform.Find(hand)!;
        var armAt = armPart.LocalPosition;
        var handAt = handPart.LocalPosition;
        var reach = MathF.Abs(handAt.Y - armAt.Y);
        armPart.LocalPosition = new Vector3(armAt.X + side * reach * 0.3f, 2f * shoulder - armAt.Y, armAt.Z);
        armPart.LocalEulerAngles = new Vector3(0f, 0f, -side * 28f);
        handPart.LocalPosition = new Vector3(handAt.X + side * reach * 0.8f, 2f * shoulder - handAt.Y, handAt.Z);
    }

    private static void Wagging(SceneObject dog, float x, float z, float turned)
    {
        dog.At(x, 0f, z).Turned(0f, turned, 0f).With<Animation>(a =>
        {
            a.Clips = Animations.DogClips;
            a.Clip = a.GetClip("Idle");
        });
    }
}
