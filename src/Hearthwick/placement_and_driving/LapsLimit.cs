using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The number of laps of the course.</summary>
public sealed class LapsLimit : Component
{
    public int lapsLimit = 3;

    public bool isFinish(int laps) => laps >= lapsLimit;
}
