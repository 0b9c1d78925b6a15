namespace Hearthwick.Platform;

/// <summary>The four on-screen pedals.</summary>
public enum PedalKind
{
    Left,
    Right,
    Go,
    Brake,
}
