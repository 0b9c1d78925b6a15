using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>The window's real letter widths for the game's text layout (links under the pointer).</summary>
internal sealed class RaylibFontMetrics(FontBook fonts) : IFontMetrics
{
    public float Advance(char letter, float fontSize, bool bold) => fonts.Advance(letter, fontSize, bold);

    public float LineHeight(float fontSize) => fontSize * FontBook.LineSpacing;
}
