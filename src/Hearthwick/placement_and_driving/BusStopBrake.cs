using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>At the bus stop the son takes his hands off the controls: the car that reaches it rolls to a stop.</summary>
public sealed class BusStopBrake : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ThirdPersonCharacter.PlayerTag))
            other.AttachedRigidbody?.Owner.SendMessage("DisableController");
    }
}
