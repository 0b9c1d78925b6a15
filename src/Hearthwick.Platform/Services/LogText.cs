using System.Globalization;
using System.Text;

namespace Hearthwick.Platform;

/// <summary>
/// Makes outside text (settings, the environment, script arguments, keys read from a file) safe
/// for the log: control characters, line breaks and the characters that turn the text's direction
/// become visible escapes, so no value can end a line early, forge another or show reordered, and
/// a quoted value is cut to a readable length.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of an outside value that a log line quotes.</summary>
    public const int MaxQuoted = 200;

    /// <summary>The text with every control character, line or paragraph separator and direction control written as an escape (\n, \t, \u001B, \u202E).</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        if (!NeedsEscape(text.AsSpan()))
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            if (!NeedsEscape(c))
                escaped.Append(c);
            else if (c == '\n')
                escaped.Append("\\n");
            else if (c == '\r')
                escaped.Append("\\r");
            else if (c == '\t')
                escaped.Append("\\t");
            else
                escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }

        return escaped.ToString();
    }

    /// <summary>The value escaped and cut to <paramref name="max"/> characters, with how much was left out.</summary>
    public static string Shorten(string? text, int max = MaxQuoted)
    {
        var value = text ?? "";
        if (value.Length <= max)
            return Escape(value);
        var cut = value[..max];
        if (char.IsHighSurrogate(cut[^1]))
            cut = cut[..^1];
        return $"{Escape(cut)}… ({value.Length - cut.Length} more characters)";
    }

    /// <summary>Whether any character of the text would be written as an escape.</summary>
    public static bool NeedsEscape(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (NeedsEscape(c))
                return true;
        }

        return false;
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' || IsDirectionControl(c);

    /// <summary>Whether the character is one of the marks, embeddings and overrides that reorder how the text around it shows.</summary>
    public static bool IsDirectionControl(char c) => c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
