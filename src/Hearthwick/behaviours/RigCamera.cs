using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The camera of the third-person rig: it remembers where it sits on its pivot, and glides back
/// there when a story's establishing shot is over (with less motion it cuts back at once). On the
/// rig it keeps inside the level's room: where the pivot's arm would reach through a wall it draws
/// in, keeping its height, and where even the shortest arm would, it slides along the wall. A shot
/// that moves the camera elsewhere takes it off the rig until <see cref="ReturnToRig"/>.
/// </summary>
public sealed class RigCamera : Component
{
    /// <summary>Seconds the glide back onto the rig takes.</summary>
    public float returnSeconds = 0.8f;

    /// <summary>Where the camera may stand (the room inside its walls, kept clear of them); none leaves it free.</summary>
    public Bounds? roomBounds;

    /// <summary>How far the camera looks down when a story opens, until it returns to the rig's own view, degrees; 0 keeps the rig's.</summary>
    public float openingPitch;

    /// <summary>The shortest the arm draws in to, as a share of its length.</summary>
    public const float ShortestArm = 0.3f;

    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private bool onRig = true;
    private float arm = 1f;
    private Vector3 placed;

    /// <summary>Whether the camera is on its rig (not in an establishing shot or on its way back).</summary>
    public bool OnRig => onRig;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
        placed = restPosition;
    }

    /// <summary>
    /// Keeps the camera inside <paramref name="room"/> from now on, in its place there at once,
    /// looking down at the opening's pitch until <see cref="ReturnToRig"/> turns it to the rig's view.
    /// </summary>
    public void KeepInside(Bounds room)
    {
        roomBounds = room;
        if (!onRig)
            return;
        arm = WantedArm();
        Place(RigPlace());
        if (openingPitch > 0f)
            Transform.LocalEulerAngles = new Vector3(openingPitch, 0f, 0f);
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
        arm = WantedArm();
        for (var t = 0f; t < seconds; t += Time.Delta)
        {
            var k = t / seconds;
            k = k * k * (3f - (2f * k));
            Transform.LocalPosition = Vector3.Lerp(fromPosition, RigPlace(), k);
            Transform.LocalRotation = Quaternion.Slerp(fromRotation, restRotation, k);
            yield return null;
        }

        Transform.LocalRotation = restRotation;
        Place(RigPlace());
        onRig = true;
    }

    protected override void OnUpdate()
    {
        if (!onRig)
            return;
        if (Transform.LocalPosition != placed)
        {
            // Something else put the camera elsewhere (an establishing shot): it is off the rig.
            onRig = false;
            return;
        }

        arm += (WantedArm() - arm) * (1f - MathF.Exp(-10f * Time.Delta));
        Place(RigPlace());
    }

    private void Place(Vector3 local)
    {
        Transform.LocalPosition = local;
        placed = Transform.LocalPosition;
    }

    /// <summary>The camera's place on its pivot now: the arm drawn in as far as it is, slid inside the room.</summary>
    private Vector3 RigPlace()
    {
        var local = new Vector3(restPosition.X * arm, restPosition.Y, restPosition.Z * arm);
        if (roomBounds is not { } room || Transform.Parent is not { } pivot)
            return local;
        var world = pivot.TransformPoint(local);
        var inside = new Vector3(Math.Clamp(world.X, room.Min.X, room.Max.X), world.Y, Math.Clamp(world.Z, room.Min.Z, room.Max.Z));
        return inside == world ? local : pivot.InverseTransformPoint(inside);
    }

    /// <summary>The share of the arm from the pivot to the camera that stays inside the room, in x and z.</summary>
    private float WantedArm()
    {
        if (roomBounds is not { } room || Transform.Parent is not { } pivot)
            return 1f;
        var from = pivot.Position;
        var to = pivot.TransformPoint(restPosition);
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
