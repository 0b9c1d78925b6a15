using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Keeps a dot of the corner map over its place, or, when the place is farther than the map
/// reaches, on the map's edge in its direction: the gate's dot always shows the way.
/// </summary>
public sealed class MapEdgePin : Component
{
    /// <summary>The place the dot marks (the gate).</summary>
    public Transform place = null!;

    /// <summary>The corner map's rig: the map's centre and its heading.</summary>
    public Transform mapRig = null!;

    /// <summary>How far from its centre the map shows, metres, less the dot's own size.</summary>
    public float reach = 5.4f;

    /// <summary>The dot's height over its place.</summary>
    public float height = 0.4f;

    protected override void OnUpdate()
    {
        var centre = mapRig.Position;
        var toPlace = new Vector3(place.Position.X - centre.X, 0f, place.Position.Z - centre.Z);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, mapRig.EulerAngles.Y * EulerMath.DegToRad);
        var local = Vector3.Transform(toPlace, Quaternion.Conjugate(turn));
        var most = MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Z));
        if (most > reach)
            local *= reach / most;
        var onMap = Vector3.Transform(local, turn);
        Transform.Position = new Vector3(centre.X + onMap.X, place.Position.Y + height, centre.Z + onMap.Z);
    }
}
