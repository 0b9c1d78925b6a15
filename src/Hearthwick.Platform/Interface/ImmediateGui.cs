namespace Hearthwick.Platform;

/// <summary>Immediate-mode labels drawn during the interface drawing pass. (Placeholder.)</summary>
public sealed class ImmediateGui
{
    internal void BeginPass()
    {
    }
}
