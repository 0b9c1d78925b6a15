using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The baby's clips in the lullaby: fussing (arms waving, a little jiggle) until the bool
/// "playAnim" turns on, then soothed (a slow rock from side to side); back to fussing when it goes off.
/// </summary>
public static class NurseryAnimations
{
    public static AnimatorController Baby => ContentCache.Get("anim:NurseryBaby", () =>
        new AnimatorController("NurseryBaby")
            .Bool("playAnim")
            .State("Fussing", new AnimationClip("Fussing", 0.5f, loop: true)
                .Animate("LeftArm", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(0.5f, true, 0f, 40f, 0f))
                .Animate("RightArm", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(0.5f, true, 0f, -40f, 0f))
                .Animate("", ClipProperty.Position, Curve.Constant(0f), Curve.Through(0.25f, true, 0f, 0.02f, 0f), Curve.Constant(0f)))
            .State("Soothed", new AnimationClip("Soothed", 2.4f, loop: true)
                .Animate("", ClipProperty.Rotation, Curve.Constant(0f), Curve.Constant(0f), Curve.Through(2.4f, true, 0f, 8f, 0f, -8f, 0f))
                .Animate("Head", ClipProperty.Rotation, Curve.Through(2.4f, true, 0f, 6f, 0f, 6f, 0f), Curve.Constant(0f), Curve.Constant(0f)))
            .Transition("Fussing", "Soothed", null, AnimatorCondition.If("playAnim"))
            .Transition("Soothed", "Fussing", null, AnimatorCondition.IfNot("playAnim")));

    /// <summary>The tutorial's arrow: a gentle pulse, so the eye finds it.</summary>
    public static AnimatorController ArrowPulse => ContentCache.Get("anim:NoteArrowPulse", () =>
        new AnimatorController("NoteArrowPulse")
            .State("Pulse", new AnimationClip("Pulse", 0.8f, loop: true)
                .Animate("", ClipProperty.Scale, Curve.Through(0.8f, true, 1f, 1.15f, 1f), Curve.Through(0.8f, true, 1f, 1.15f, 1f), Curve.Constant(1f))));
}
