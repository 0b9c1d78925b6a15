using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>A player character that can be sent to walk to a floor point, as a click on the floor would.</summary>
public interface IWalker
{
    /// <summary>Starts walking; false when no path leads there.</summary>
    bool WalkTo(Vector3 floorPoint);

    bool IsWalking { get; }

    /// <summary>Whether something holds the character still now (a conversation on screen), so no walk can start.</summary>
    bool IsHeld { get; }
}
