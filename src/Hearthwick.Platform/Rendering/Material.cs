namespace Hearthwick.Platform;

/// <summary>
/// How a surface looks: base colour, glow, an optional texture, lit or unlit, opaque or see-through.
/// The colour properties can also be reached by the names the effects use ("_Color", "_EmissionColor").
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";

    private Dictionary<string, Color>? extraColors;

    public Material(string name = "Material") => Name = name;

    public Material(string name, Color color)
        : this(name) => Color = color;

    public string Name { get; set; }

    /// <summary>Base colour, multiplied with the texture and any vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting; may exceed 1 for a strong glow.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Sprite? Texture { get; set; }

    /// <summary>Drawn in its own colours, ignoring the lights (sky, glow cards, particles).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended with what is behind it using the colour's alpha; drawn after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.extraColors = extraColors is null ? null : new Dictionary<string, Color>(extraColors);
        return copy;
    }

    /// <summary>Sets a colour by property name; names other than the base colour and glow are kept but not drawn.</summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty:
                Color = value;
                break;
            case EmissionProperty:
                Emission = value;
                break;
            default:
                (extraColors ??= [])[property] = value;
                break;
        }
    }

    public Color GetColor(string property) => property switch
    {
        ColorProperty => Color,
        EmissionProperty => Emission,
        _ => extraColors is not null && extraColors.TryGetValue(property, out var value) ? value : Color.Black,
    };

    public bool HasColor(string property) =>
        property is ColorProperty or EmissionProperty || (extraColors?.ContainsKey(property) ?? false);

    public override string ToString() => Name;
}
