using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// One gate of the checkpoint chain: passed by the player's car, it rings, wakes the next gate and
/// goes. A gate with <see cref="isObject"/> also reveals a toy and opens a message, freezing the
/// game until the message's button lets it go on.
/// </summary>
public sealed class CheckPoints : Component
{
    public AudioSource? checkPointSound;

    public SceneObject? nextCheckPoint;

    public bool isObject;

    public SceneObject? pickObject;

    public SceneObject? messageDailogue;

    protected override void OnTriggerEnter(Collider other)
    {
        Log("in trigger Enter");
        if (!other.CompareTag("Player"))
            return;
        if (isObject)
        {
            Log("in trigger Enter object");
            if (pickObject is not null)
            {
                pickObject.SetActive(true);
                var panel = messageDailogue?.Parent;
                panel?.SetActive(false);
                panel?.SetActive(true);
                messageDailogue?.SetActive(true);
                Time.Scale = 0f;
            }
        }

        checkPointSound?.PlayOneShot(checkPointSound.Clip);
        nextCheckPoint?.SetActive(true);
        Owner.SetActive(false);
    }
}
