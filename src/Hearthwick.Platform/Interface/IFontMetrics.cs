namespace Hearthwick.Platform;

/// <summary>
/// Widths of letters as the renderer draws them, so that finding the letter under the pointer (a
/// link in a text) matches the screen. Sizes are in the units of the font size passed in.
/// </summary>
public interface IFontMetrics
{
    float Advance(char letter, float fontSize, bool bold);

    float LineHeight(float fontSize);
}
