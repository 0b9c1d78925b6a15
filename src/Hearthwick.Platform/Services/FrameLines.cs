namespace Hearthwick.Platform;

/// <summary>
/// Tells the lines a component writes every frame (such as "time is 12.5") from its one-off ones:
/// a line is a frame line when a component of the same kind wrote a line of the same shape (its
/// text with the numbers taken out) in the frame before.
/// </summary>
internal sealed class FrameLines
{
    private readonly Dictionary<(Type Writer, string Shape), long> lastFrame = [];

    public bool IsFrameLine(Type writer, string text, long frame)
    {
        var key = (writer, Shape(text));
        var everyFrame = lastFrame.TryGetValue(key, out var last) && last == frame - 1;
        lastFrame[key] = frame;
        return everyFrame;
    }

    private static string Shape(string text)
    {
        var hasDigit = false;
        foreach (var c in text)
            hasDigit |= char.IsAsciiDigit(c);
        if (!hasDigit)
            return text;
        var shape = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var besideDigit = (i > 0 && char.IsAsciiDigit(text[i - 1])) || (i + 1 < text.Length && char.IsAsciiDigit(text[i + 1]));
            if (char.IsAsciiDigit(c) || (besideDigit && c is '.' or '-' or '+' or 'E'))
                continue;
            shape.Append(c);
        }

        return shape.ToString();
    }
}
