/*
 * Each callback only raises an integer, so a test can compare counts around a stretch of measured
 * frames without the counter adding to the bytes allocated.
 */
namespace Hearthwick.Platform.Tests.Physics;

/// <summary>Counts the trigger contacts its object receives, without allocating.</summary>
internal sealed class TriggerCounter : Component
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int Exits { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}
