namespace Hearthwick.Platform;

/// <summary>The metrics of headless runs: every letter half the font size wide, lines 1.2 font sizes apart.</summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    public float Advance(char letter, float fontSize, bool bold) => fontSize * (bold ? 0.55f : 0.5f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
