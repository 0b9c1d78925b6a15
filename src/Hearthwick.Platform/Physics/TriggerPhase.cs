namespace Hearthwick.Platform;

/// <summary>Which trigger step a contact calls: the first touch, each physics step of touching, the parting.</summary>
internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
