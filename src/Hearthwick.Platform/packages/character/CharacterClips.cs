namespace Hearthwick.Platform;

/// <summary>
/// The character's idle and walk clips for an <see cref="Animation"/> component. They move the
/// parts a figure names "Body", "LeftLeg", "RightLeg", "LeftArm" and "RightArm" from where they rest.
/// </summary>
public static class CharacterClips
{
    public const string IdleName = "Idle";
    public const string WalkName = "Walk";

    private const float Stride = 0.6f;

    /// <summary>A slow breath of the body.</summary>
    public static AnimationClip Idle { get; } = new AnimationClip(IdleName, 2.4f, loop: true)
        .Animate("Body", ClipProperty.Position, Curve.Constant(0f), Curve.Through(2.4f, true, 0f, 0.012f, 0f), Curve.Constant(0f));

    /// <summary>Legs and arms swinging in turn, the body bobbing twice a stride.</summary>
    public static AnimationClip Walk { get; } = new AnimationClip(WalkName, Stride, loop: true)
        .Animate("LeftLeg", ClipProperty.Rotation, Curve.Through(Stride, true, 24f, -24f, 24f), Curve.Constant(0f), Curve.Constant(0f))
        .Animate("RightLeg", ClipProperty.Rotation, Curve.Through(Stride, true, -24f, 24f, -24f), Curve.Constant(0f), Curve.Constant(0f))
        .Animate("LeftArm", ClipProperty.Rotation, Curve.Through(Stride, true, -18f, 18f, -18f), Curve.Constant(0f), Curve.Constant(0f))
        .Animate("RightArm", ClipProperty.Rotation, Curve.Through(Stride, true, 18f, -18f, 18f), Curve.Constant(0f), Curve.Constant(0f))
        .Animate("Body", ClipProperty.Position, Curve.Constant(0f), Curve.Through(Stride, true, 0f, 0.025f, 0f, 0.025f, 0f), Curve.Constant(0f));

    /// <summary>Both clips, idle first (the one that plays when the figure comes on).</summary>
    public static AnimationClip[] Both => [Idle, Walk];
}
