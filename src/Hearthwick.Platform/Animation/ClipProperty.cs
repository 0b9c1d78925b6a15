namespace Hearthwick.Platform;

/// <summary>
/// What a clip curve drives on its object. Transform properties are offsets from the pose the
/// object had when it was first animated, so a clip made once fits every copy of a prop wherever it
/// stands: <see cref="Position"/> adds metres, <see cref="Rotation"/> turns by Euler degrees,
/// <see cref="Scale"/> multiplies. <see cref="Alpha"/> and <see cref="Tint"/> drive the first
/// component with a colour (an interface image or text, else the renderer's own material).
/// </summary>
public sealed class ClipProperty
{
    private ClipProperty(string name, int channels, ClipPropertyKind kind, Action<SceneObject, float>? setter = null)
    {
        Name = name;
        Channels = channels;
        Kind = kind;
        Setter = setter;
    }

    /// <summary>Offset of the local position, metres (x, y, z curves).</summary>
    public static ClipProperty Position { get; } = new("Position", 3, ClipPropertyKind.Position);

    /// <summary>Turn on top of the local rotation, Euler degrees (x, y, z curves).</summary>
    public static ClipProperty Rotation { get; } = new("Rotation", 3, ClipPropertyKind.Rotation);

    /// <summary>Factor of the local scale (x, y, z curves; 1 keeps the size).</summary>
    public static ClipProperty Scale { get; } = new("Scale", 3, ClipPropertyKind.Scale);

    /// <summary>The object's active flag: on at 0.5 and above.</summary>
    public static ClipProperty Active { get; } = new("Active", 1, ClipPropertyKind.Active);

    /// <summary>Alpha of the object's colour, keeping its red, green and blue.</summary>
    public static ClipProperty Alpha { get; } = new("Alpha", 1, ClipPropertyKind.Alpha);

    /// <summary>The whole colour (r, g, b, a curves).</summary>
    public static ClipProperty Tint { get; } = new("Tint", 4, ClipPropertyKind.Tint);

    public string Name { get; }

    /// <summary>How many curves the property takes.</summary>
    public int Channels { get; }

    internal ClipPropertyKind Kind { get; }

    internal Action<SceneObject, float>? Setter { get; }

    /// <summary>Any value the content knows how to set, given as a setter of the animated object.</summary>
    public static ClipProperty Custom(string name, Action<SceneObject, float> setter) => new(name, 1, ClipPropertyKind.Custom, setter);

    public override string ToString() => Name;
}
