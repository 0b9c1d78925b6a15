namespace Hearthwick.Platform;

public enum LightType
{
    /// <summary>Sunlight: parallel rays along the light object's forward axis.</summary>
    Directional,

    /// <summary>A bulb: shines all round from the object's position, fading out at its range.</summary>
    Point,
}
