using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>A car that a script can send along the course to a point, as a steady driver would.</summary>
public interface IAutoDriver
{
    /// <summary>Starts driving along the course's waypoints to the point; false when there is no course to follow.</summary>
    bool DriveTo(Vector3 target);

    /// <summary>Whether the drive is still on: the point is not reached yet.</summary>
    bool IsDriving { get; }

    /// <summary>Ends a drive before its point.</summary>
    void StopDriving();
}
