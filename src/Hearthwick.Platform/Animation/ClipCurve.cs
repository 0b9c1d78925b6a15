namespace Hearthwick.Platform;

/// <summary>
/// One animated property of a clip: the object it lives on (a path of child names from the
/// animated object, "" for the object itself, "Body/Head" for a grandchild), the property and one
/// curve per channel of it.
/// </summary>
public sealed class ClipCurve
{
    private readonly Curve[] channels;

    public ClipCurve(string path, ClipProperty property, params Curve[] channels)
    {
        if (channels.Length != property.Channels)
            throw new ArgumentException($"Property '{property.Name}' takes {property.Channels} curves, not {channels.Length}.", nameof(channels));
        Path = path;
        Property = property;
        this.channels = channels;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public ReadOnlySpan<Curve> Channels => channels;
}
