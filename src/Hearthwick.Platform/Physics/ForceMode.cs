namespace Hearthwick.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over one physics step; heavier bodies gain less speed.</summary>
    Force,

    /// <summary>Units per second squared over one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push, mass times units per second.</summary>
    Impulse,

    /// <summary>An instant change of velocity, units per second, whatever the mass.</summary>
    VelocityChange,
}
