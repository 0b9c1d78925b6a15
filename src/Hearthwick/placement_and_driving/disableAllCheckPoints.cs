using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The last link of the checkpoint chain before the line: on the final lap (the finish line showing
/// when it woke) the player's pass removes the whole chain.
/// </summary>
#pragma warning disable IDE1006 // the link has always had this name
public sealed class disableAllCheckPoints : Component
#pragma warning restore IDE1006
{
    /// <summary>The parent of the whole chain.</summary>
    public SceneObject checkPoints = null!;

    public SceneObject finishLine = null!;

    public bool isLast;

    protected override void OnEnable() => isLast = finishLine.GetComponent<MeshRenderer>()?.Enabled ?? false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && isLast)
            checkPoints.SetActive(false);
    }
}
