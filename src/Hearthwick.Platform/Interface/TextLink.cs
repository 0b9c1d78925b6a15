namespace Hearthwick.Platform;

/// <summary>A named link in a label's text: the letters from <see cref="Start"/> of the displayed text.</summary>
public readonly record struct TextLink(string Name, int Start, int Length)
{
    public bool Covers(int index) => index >= Start && index < Start + Length;
}
