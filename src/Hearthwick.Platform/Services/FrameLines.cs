using System.Runtime.InteropServices;

namespace Hearthwick.Platform;

/// <summary>
/// Tells the lines a component writes every frame (such as "time is 12.5") from its one-off ones:
/// a line is a frame line when a component of the same kind wrote a line of the same shape (its
/// text with the numbers taken out) in the frame before. A shape is kept as its length and hash,
/// in a table with room for the shapes of a whole game, so no line, not even a new one, allocates.
/// Two shapes of one writer with the same length and hash would only have a one-off line taken
/// for a frame line.
/// </summary>
internal sealed class FrameLines
{
    private const int Room = 512;

    private readonly Dictionary<(Type Writer, int Length, int Hash), long> lastFrame = new(Room);
    private char[] shape = new char[128];

    public bool IsFrameLine(Type writer, ReadOnlySpan<char> text, long frame)
    {
        var key = Shape(text);
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(lastFrame, (writer, key.Length, string.GetHashCode(key)), out var seen);
        var everyFrame = seen && last == frame - 1;
        last = frame;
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
