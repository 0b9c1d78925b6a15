using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The game's animator controllers and clips, built once per process. Parameter and state names are
/// the ones the game's components set ("FadeIn", "FadeOut", "playAnim", "objectNear", "ObjectFar",
/// "isCar", "isAnotherCar") and the dog's clips "Running", "Eating" and "Idle".
/// </summary>
public static class Animations
{
    /// <summary>Seconds the transition panel takes to darken or clear.</summary>
    public const float FadeLength = 1f;

    /// <summary>The full-screen transition panel: "FadeIn" darkens it, "FadeOut" clears it.</summary>
    public static AnimatorController TransitionFade => ContentCache.Get("anim:TransitionFade", () =>
        new AnimatorController("TransitionFade")
            .Trigger("FadeIn")
            .Trigger("FadeOut")
            .State("Idle")
            .State("FadeIn", new AnimationClip("FadeIn", FadeLength).Animate("", ClipProperty.Alpha, Curve.EaseInOut(0f, 0f, FadeLength, 1f)))
            .State("FadeOut", new AnimationClip("FadeOut", FadeLength).Animate("", ClipProperty.Alpha, Curve.EaseInOut(0f, 1f, FadeLength, 0f)))
            .FromAny("FadeIn", AnimatorCondition.If("FadeIn"))
            .FromAny("FadeOut", AnimatorCondition.If("FadeOut")));

    /// <summary>A gentle bob and sway while the bool "playAnim" is on (the lullaby's toys and mobile).</summary>
    public static AnimatorController PlayAnim => ContentCache.Get("anim:PlayAnim", () =>
        new AnimatorController("PlayAnim")
            .Bool("playAnim")
            .State("Still")
            .State("Dance", new AnimationClip("Dance", 1.2f, loop: true)
                .Animate("", ClipProperty.Position, Curve.Constant(0f), Curve.Through(1.2f, true, 0f, 0.06f, 0f), Curve.Constant(0f))
                .Animate("", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(1.2f, true, 0f, 6f, 0f, -6f, 0f)))
            .Transition("Still", "Dance", null, AnimatorCondition.If("playAnim"))
            .Transition("Dance", "Still", null, AnimatorCondition.IfNot("playAnim")));

    /// <summary>The placement basket: swells while "objectNear" holds, settles on "ObjectFar".</summary>
    public static AnimatorController Basket => ContentCache.Get("anim:Basket", () =>
        new AnimatorController("Basket")
            .Bool("objectNear")
            .Trigger("ObjectFar")
            .State("Rest")
            .State("Near", new AnimationClip("Near", 0.6f, loop: true)
                .Animate("", ClipProperty.Scale, Curve.Through(0.6f, true, 1f, 1.12f, 1f), Curve.Through(0.6f, true, 1f, 1.12f, 1f), Curve.Through(0.6f, true, 1f, 1.12f, 1f)))
            .Transition("Rest", "Near", null, AnimatorCondition.If("objectNear"))
            .Transition("Near", "Rest", null, AnimatorCondition.IfNot("objectNear"))
            .FromAny("Rest", AnimatorCondition.If("ObjectFar")));

    /// <summary>A pedestrian jumps aside when "isCar" or "isAnotherCar" is set, and stays startled.</summary>
    public static AnimatorController Pedestrian => ContentCache.Get("anim:Pedestrian", () =>
    {
        var hop = new AnimationClip("Startled", 0.8f)
            .Animate("", ClipProperty.Position, Curve.Through(0.8f, true, 0f, 0.6f, 1.2f), Curve.Through(0.8f, true, 0f, 0.5f, 0f), Curve.Constant(0f));
        return new AnimatorController("Pedestrian")
            .Bool("isCar")
            .Bool("isAnotherCar")
            .State("Walk")
            .State("Startled", hop)
            .Transition("Walk", "Startled", null, AnimatorCondition.If("isCar"))
            .Transition("Walk", "Startled", null, AnimatorCondition.If("isAnotherCar"));
    });

    /// <summary>Biscuit's clips for an animation component (a fresh array of the shared clips): "Running" (legs and tail, looping), "Eating" (head dips), "Idle" (tail wag).</summary>
    public static AnimationClip[] DogClips => [.. ContentCache.Get("anim:DogClips", () => new[]
    {
        new AnimationClip("Running", 0.4f, loop: true)
            .Animate("FrontLeftLeg", ClipProperty.Rotation, Curve.Through(0.4f, true, 30f, -30f, 30f), Curve.Constant(0f), Curve.Constant(0f))
            .Animate("BackRightLeg", ClipProperty.Rotation, Curve.Through(0.4f, true, 30f, -30f, 30f), Curve.Constant(0f), Curve.Constant(0f))
            .Animate("FrontRightLeg", ClipProperty.Rotation, Curve.Through(0.4f, true, -30f, 30f, -30f), Curve.Constant(0f), Curve.Constant(0f))
            .Animate("BackLeftLeg", ClipProperty.Rotation, Curve.Through(0.4f, true, -30f, 30f, -30f), Curve.Constant(0f), Curve.Constant(0f))
            .Animate("Body", ClipProperty.Position, Curve.Constant(0f), Curve.Through(0.4f, true, 0f, 0.03f, 0f, 0.03f, 0f), Curve.Constant(0f)),
        StandingStill(new AnimationClip("Eating", 1.5f)
            .Animate("Head", ClipProperty.Position, Curve.Constant(0f), Curve.Through(1.5f, true, 0f, -0.18f, -0.12f, -0.18f, -0.12f, -0.18f, 0f), Curve.Through(1.5f, true, 0f, 0.08f, 0.08f, 0.08f, 0.08f, 0.08f, 0f))),
        StandingStill(new AnimationClip("Idle", 1f, loop: true)
            .Animate("Tail", ClipProperty.Rotation, Curve.Constant(0f), Curve.Through(1f, true, 0f, 25f, 0f, -25f, 0f), Curve.Constant(0f))),
    })];

    /// <summary>Holds the legs and body in their rest pose through a clip, wherever running left them.</summary>
    private static AnimationClip StandingStill(AnimationClip clip)
    {
        foreach (var leg in new[] { "FrontLeftLeg", "FrontRightLeg", "BackLeftLeg", "BackRightLeg" })
            clip.Animate(leg, ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Constant(0f));
        return clip.Animate("Body", ClipProperty.Position, Curve.Constant(0f), Curve.Constant(0f), Curve.Constant(0f));
    }
}
