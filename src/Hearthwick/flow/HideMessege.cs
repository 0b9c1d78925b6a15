using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Hides its own object 2 seconds after it comes on. Each showing restarts the 2 seconds: the hide
/// an earlier showing scheduled is dropped, so it cannot cut the new one short.
/// </summary>
public sealed class HideMessege : Component
{
    /// <summary>Seconds a message stays up.</summary>
    public const float ShowSeconds = 2f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(disableObject));
        Invoke(nameof(disableObject), ShowSeconds);
    }

    public void disableObject() => Owner.SetActive(false);
}
