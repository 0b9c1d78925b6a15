namespace Hearthwick.Platform;

/// <summary>A state of a controller: the clip it plays (none for a resting state) and its speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f)
{
    /// <summary>Seconds the state takes once through; 0 when it has no clip.</summary>
    public float Length => Clip?.Length ?? 0f;
}
