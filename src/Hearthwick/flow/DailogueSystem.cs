using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>On the dialogue root: a story scene runs at normal speed, whatever the scene before left the time scale at.</summary>
public sealed class DailogueSystem : Component
{
    protected override void OnStart() => Time.Scale = 1f;
}
