namespace Hearthwick.Platform;

/// <summary>
/// Tells the lines a component writes every frame (such as "time is 12.5") from its one-off ones:
/// a line is a frame line when a component of the same kind wrote a line of the same shape (its
/// text with the numbers taken out) in the frame before. A shape seen before is looked up without
/// a new string.
/// </summary>
internal sealed class FrameLines
{
    private readonly Dictionary<Type, Dictionary<string, long>> lastFrame = [];
    private char[] shape = new char[128];

    public bool IsFrameLine(Type writer, ReadOnlySpan<char> text, long frame)
    {
        if (!lastFrame.TryGetValue(writer, out var shapes))
            lastFrame[writer] = shapes = new Dictionary<string, long>(StringComparer.Ordinal);
        var lookup = shapes.GetAlternateLookup<ReadOnlySpan<char>>();
        var key = Shape(text);
        var everyFrame = lookup.TryGetValue(key, out var last) && last == frame - 1;
        lookup[key] = frame;
        return everyFrame;
    }

    private ReadOnlySpan<char> Shape(ReadOnlySpan<char> text)
    {
        var hasDigit = false;
        foreach (var c in text)
            hasDigit |= char.IsAsciiDigit(c);
        if (!hasDigit)
            return text;
        if (shape.Length < text.Length)
            shape = new char[text.Length * 2];
        var length = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var besideDigit = (i > 0 && char.IsAsciiDigit(text[i - 1])) || (i + 1 < text.Length && char.IsAsciiDigit(text[i + 1]));
            if (char.IsAsciiDigit(c) || (besideDigit && c is '.' or '-' or '+' or 'E'))
                continue;
            shape[length++] = c;
        }

        return shape.AsSpan(0, length);
    }
}
