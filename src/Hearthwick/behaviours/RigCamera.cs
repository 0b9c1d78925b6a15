using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The camera of the third-person rig: it remembers where it sits on its pivot, and glides back
/// there when a story's establishing shot is over.
/// </summary>
public sealed class RigCamera : Component
{
    /// <summary>Seconds the glide back onto the rig takes.</summary>
    public float returnSeconds = 0.8f;

    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    /// <summary>Glides from wherever the camera is onto its place on the rig.</summary>
    public void ReturnToRig()
    {
        StopAllRoutines();
        StartRoutine(Glide());
    }

    private IEnumerator Glide()
    {
        var fromPosition = Transform.LocalPosition;
        var fromRotation = Transform.LocalRotation;
        for (var t = 0f; t < returnSeconds; t += Time.Delta)
        {
            var k = t / returnSeconds;
            k = k * k * (3f - (2f * k));
            Transform.LocalPosition = Vector3.Lerp(fromPosition, restPosition, k);
            Transform.LocalRotation = Quaternion.Slerp(fromRotation, restRotation, k);
            yield return null;
        }

        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = restRotation;
    }
}
