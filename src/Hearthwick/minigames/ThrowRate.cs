using System.Collections;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The throw cycle of the dog-feeding game: a throw hides the launcher and starts the miss test; food
/// that is not with Biscuit 3 s later is a wrong throw, and the launcher comes back. Lives on the
/// manager's object, which stays active all scene, so hiding the launcher never stops the test.
/// </summary>
public sealed class ThrowRate : Component
{
    /// <summary>Seconds after a throw at which food not in Biscuit's sphere is a miss.</summary>
    public const float MissSeconds = 3f;

    /// <summary>Kept for the scene setup; nothing reads it.</summary>
    public bool canFrie = true;

    /// <summary>The launcher's pivot: hidden while a throw is out, so it can neither swing nor throw.</summary>
    public SceneObject cannon = null!;

    public RotateCanon rotateCannon = null!;

    public DogFeedManager dogFeedManager = null!;

    /// <summary>Whether the food of the current throw has reached Biscuit's sphere.</summary>
    public bool inSphere;

    private Routine? missTest;

    /// <summary>A throw is out: the launcher goes and this throw's miss test starts, replacing any earlier one.</summary>
    public void DisableFire()
    {
        cannon.SetActive(false);
        rotateCannon.Enabled = false;
        StopMissTest();
        inSphere = false;
        missTest = StartRoutine(EnableTheFire());
    }

    /// <summary>The miss test of one throw.</summary>
    public IEnumerator EnableTheFire()
    {
        yield return Wait.Seconds(MissSeconds);
        missTest = null;
        if (inSphere)
            yield break;
        dogFeedManager.IncWrong();
        EnableFire();
    }

    /// <summary>The throw is over: the launcher comes back, and the throw's miss test, if still waiting, is dropped.</summary>
    public void EnableFire()
    {
        StopMissTest();
        cannon.SetActive(true);
        rotateCannon.Enabled = true;
    }

    private void StopMissTest()
    {
        if (missTest is null)
            return;
        StopRoutine(missTest);
        missTest = null;
    }
}
