namespace Hearthwick.Platform;

public enum ParticleShape
{
    /// <summary>From a disc of the shape radius, spreading up to the cone angle around the object's up axis.</summary>
    Cone,

    /// <summary>From inside a ball of the shape radius, outwards in every direction.</summary>
    Sphere,
}
