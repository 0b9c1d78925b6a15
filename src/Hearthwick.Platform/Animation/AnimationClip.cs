namespace Hearthwick.Platform;

/// <summary>
/// A short animation: curves over a length in scaled seconds, optionally looping, with events at
/// times. Clips are content shared between scenes and games: they are built once and cannot be
/// changed after they are first played.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of 0 or more.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Events by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public bool IsReadOnly { get; private set; }

    /// <summary>Animates a property of the object at the path with one curve per channel.</summary>
    public AnimationClip Animate(string path, ClipProperty property, params Curve[] channels)
    {
        Writable();
        curves.Add(new ClipCurve(path, property, channels));
        return this;
    }

    /// <summary>Sends the operation to the animated object when the clip passes that time.</summary>
    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        Writable();
        events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), operation, argument));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal void Freeze() => IsReadOnly = true;

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";

    private void Writable()
    {
        if (IsReadOnly)
            throw new InvalidOperationException($"Clip '{Name}' has been played and is shared; build a new clip instead of changing it.");
    }
}
