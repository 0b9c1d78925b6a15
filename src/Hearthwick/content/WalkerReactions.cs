using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The pedestrians' reactions to the toy cars, each a clip of about a second on the walker's "Look"
/// child: on "isCar" a hop aside with a wave, on "isAnotherCar" a spin round and a sit down. Each
/// clip's end calls "ReactionDone", which sets its bool back to false.
/// </summary>
public static class WalkerReactions
{
    public const float ClipLength = 1f;

    public static AnimatorController Controller => ContentCache.Get("anim:WalkerReactions", () =>
    {
        var hop = new AnimationClip("JumpAside", ClipLength)
            .Animate("Look", ClipProperty.Position, Curve.Through(ClipLength, true, 0f, 0.5f, 0.8f, 0.4f, 0f), Curve.Through(ClipLength, true, 0f, 0.45f, 0f, 0f, 0f), Curve.Constant(0f))
            .Animate("Look/RightArm", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(ClipLength, true, 0f, 150f, 120f, 150f, 0f))
            .AddEvent(ClipLength, "ReactionDone");
        var spin = new AnimationClip("SpinAndSit", ClipLength)
            .Animate("Look", ClipProperty.Rotation, Curve.Constant(0f), Curve.Through(ClipLength, true, 0f, 180f, 360f, 360f), Curve.Constant(0f))
            .Animate("Look", ClipProperty.Position, Curve.Constant(0f), Curve.Through(ClipLength, true, 0f, 0f, -0.35f, 0f), Curve.Constant(0f))
            .AddEvent(ClipLength, "ReactionDone");
        return new AnimatorController("WalkerReactions")
            .Bool("isCar")
            .Bool("isAnotherCar")
            .State("Walk")
            .State("JumpAside", hop)
            .State("SpinAndSit", spin)
            .Transition("Walk", "JumpAside", null, AnimatorCondition.If("isCar"))
            .Transition("Walk", "SpinAndSit", null, AnimatorCondition.If("isAnotherCar"))
            .Transition("JumpAside", "Walk", null, AnimatorCondition.IfNot("isCar"), AnimatorCondition.IfNot("isAnotherCar"))
            .Transition("SpinAndSit", "Walk", null, AnimatorCondition.IfNot("isCar"), AnimatorCondition.IfNot("isAnotherCar"));
    });
}
