namespace Hearthwick.Platform;

/// <summary>One car of the vehicle list: its name, the template a run copies, its price and whether it is owned from the start.</summary>
public sealed class VehicleEntry
{
    public string name = "";

    /// <summary>The car as a template: copied by the driving level, shown turning by the garage.</summary>
    public SceneObject template = null!;

    /// <summary>Coins the garage takes for it.</summary>
    public int price;

    /// <summary>Owned from the first run, without buying.</summary>
    public bool unlocked;
}
