using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The camera of the third-person rig: it remembers where it sits on its pivot, and glides back
/// there when a story's establishing shot is over (with less motion it cuts back at once). Back on
/// the rig it keeps inside the level's room: where the pivot's arm would reach through a wall it
/// draws in, keeping its height.
/// </summary>
public sealed class RigCamera : Component
{
    /// <summary>Seconds the glide back onto the rig takes.</summary>
    public float returnSeconds = 0.8f;

    /// <summary>Where the camera may stand, x and z (the room inside its walls); none leaves it free.</summary>
    public Bounds? roomBounds;

    /// <summary>The shortest the arm draws in to, as a share of its length.</summary>
    public const float ShortestArm = 0.3f;

    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private bool onRig;
    private float arm = 1f;

    /// <summary>Whether the camera is on its rig (not in an establishing shot or on its way back).</summary>
    public bool OnRig => onRig;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    /// <summary>Glides from wherever the camera is onto its place on the rig.</summary>
    public void ReturnToRig()
    {
        StopAllRoutines();
        onRig = false;
        StartRoutine(Glide());
    }

    private IEnumerator Glide()
    {
        var fromPosition = Transform.LocalPosition;
        var fromRotation = Transform.LocalRotation;
        var seconds = Game.Comfort.LessMotion ? 0f : returnSeconds;
        for (var t = 0f; t < seconds; t += Time.Delta)
        {
            var k = t / seconds;
            k = k * k * (3f - (2f * k));
            Transform.LocalPosition = Vector3.Lerp(fromPosition, restPosition, k);
            Transform.LocalRotation = Quaternion.Slerp(fromRotation, restRotation, k);
            yield return null;
        }

        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = restRotation;
        arm = 1f;
        onRig = true;
    }

    protected override void OnUpdate()
    {
        if (!onRig || roomBounds is not { } room || Transform.Parent is not { } pivot)
            return;
        var wanted = Reach(pivot.Position, pivot.TransformPoint(restPosition), room);
        arm += (wanted - arm) * (1f - MathF.Exp(-10f * Time.Delta));
        Transform.LocalPosition = new Vector3(restPosition.X * arm, restPosition.Y, restPosition.Z * arm);
    }

    /// <summary>The share of the arm from the pivot to the camera that stays inside the room, in x and z.</summary>
    private static float Reach(Vector3 from, Vector3 to, Bounds room)
    {
        var share = 1f;
        share = MathF.Min(share, Limit(from.X, to.X, room.Min.X, room.Max.X));
        share = MathF.Min(share, Limit(from.Z, to.Z, room.Min.Z, room.Max.Z));
        return MathF.Max(ShortestArm, share);
    }

    private static float Limit(float from, float to, float low, float high)
    {
        var delta = to - from;
        if (to > high && delta > 1e-5f)
            return (high - from) / delta;
        if (to < low && delta < -1e-5f)
            return (low - from) / delta;
        return 1f;
    }
}
