using System.Globalization;

namespace Hearthwick.Platform;

/// <summary>
/// An automation script: one command a line, blank lines and # comments ignored; `include FILE`
/// reads another script in place and `repeat N` … `end` runs a block N times. It is checked whole,
/// its includes too, before it runs, so a malformed line is refused with its number and nothing
/// has happened.
/// </summary>
public sealed class Script
{
    private Script(string name, IReadOnlyList<ScriptCommand> commands)
    {
        Name = name;
        Commands = commands;
    }

    public string Name { get; }

    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>
    /// Parses a script's text; its includes are read from <paramref name="folder"/> (the current
    /// directory when not given), each checked whole before anything runs.
    /// </summary>
    /// <exception cref="ScriptException">A line is not a command the runner knows, its arguments are wrong, or an include cannot be read.</exception>
    public static Script Parse(string text, string sourceName = "script", string? folder = null) =>
        new(sourceName, new ScriptIncludes().Read(text, sourceName, folder ?? Environment.CurrentDirectory));

    /// <summary>The commands of one script's text, with the commands of its includes and repeat blocks inside them.</summary>
    internal static List<ScriptCommand> ParseText(string text, string source, ScriptIncludes includes)
    {
        // Editors on some systems start a file with a byte-order mark; it is not part of the first command.
        if (text.StartsWith('\uFEFF'))
            text = text[1..];
        if (text.Contains('\0', StringComparison.Ordinal))
            throw new ScriptException(source, 0, "is not a text file; a script is lines of commands such as 'wait 1'.");
        var commands = new List<ScriptCommand>();
        // The repeat blocks still open, the innermost on top, each with the commands read into it so far.
        var open = new Stack<(ScriptCommand Repeat, List<ScriptCommand> Body)>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var command = ParseLine(source, i + 1, line, includes);
            var into = open.Count > 0 ? open.Peek().Body : commands;
            if (command.Verb == "repeat")
            {
                // Each block is run inside the one around it, so the nesting is kept within reach.
                if (open.Count == ScriptVerbs.DeepestRepeat)
                    throw new ScriptException(source, i + 1, $"'repeat' blocks nest at most {ScriptVerbs.DeepestRepeat} deep.");
                open.Push((command, []));
            }
            else if (command.Verb == "end")
            {
                if (open.Count == 0)
                    throw new ScriptException(source, i + 1, "'end' closes no 'repeat'; a block is 'repeat N', its commands, then 'end'.");
                var (repeat, body) = open.Pop();
                (open.Count > 0 ? open.Peek().Body : commands).Add(repeat with { Body = body });
            }
            else
            {
                into.Add(command);
            }
        }

        if (open.Count > 0)
        {
            var unclosed = open.Peek().Repeat;
            throw new ScriptException(source, unclosed.Line, "'repeat' has no 'end'; a block is 'repeat N', its commands, then 'end'.");
        }

        return commands;
    }

    /// <summary>The largest script read, bytes; a longer file is refused before it fills the memory.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>Reads and parses a script file; its includes are read from the file's own folder.</summary>
    public static Script Load(string path)
    {
        var text = ReadFile(path);
        return new(path, new ScriptIncludes().Read(text, path, Path.GetDirectoryName(Path.GetFullPath(path)) ?? Environment.CurrentDirectory, Path.GetFullPath(path)));
    }

    /// <summary>The text of a script file, refused with a clear message when it is not a readable regular file of a script's size.</summary>
    internal static string ReadFile(string path)
    {
        if (Directory.Exists(path))
            throw new ScriptException(path, 0, "is a folder, not a script file.");
        if (FileKind.NotRegular(path) is { } kind)
            throw new ScriptException(path, 0, $"is {kind}, not a regular file; a script is a text file of commands such as 'wait 1'.");

        string text;
        try
        {
            text = ReadAtMost(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(path, 0, $"cannot be read: {e.Message}");
        }

        return text;
    }

    private static string ReadAtMost(string path, int maxBytes) =>
        TextFile.ReadAtMost(path, maxBytes) ?? throw new ScriptException(path, 0, $"is larger than a script may be ({maxBytes / (1024 * 1024)} MB).");

    /// <summary>How many `if-active` one line may nest, the outermost included.</summary>
    public const int MostNestedConditions = 8;

    private static ScriptCommand ParseLine(string source, int number, string line, ScriptIncludes includes, int depth = 0)
    {
        var space = line.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        if (!ScriptVerbs.Shapes.TryGetValue(verb, out var shape))
            throw new ScriptException(source, number, $"'{Printable(verb)}' is not a command; the commands are {string.Join(", ", ScriptVerbs.Shapes.Keys)}.");
        if (shape.Form != ScriptVerbs.LineForm.Words)
            return ParseNamed(source, number, verb, rest, shape, includes, depth);

        List<string> arguments = shape.TakesRest ? [Unquote(rest)] : Words(rest);
        if (shape.TakesRest && arguments[0].Length == 0 && shape.Min > 0)
            throw new ScriptException(source, number, $"'{verb}' needs {shape.Usage}.");
        if (!shape.TakesRest && (arguments.Count < shape.Min || arguments.Count > shape.Max))
            throw new ScriptException(source, number, $"'{verb}' takes {shape.Usage}.");
        foreach (var index in shape.NumberAt)
        {
            if (index < arguments.Count && !IsNumber(arguments[index]))
                throw new ScriptException(source, number, $"'{verb}' needs a number where it has '{LogText.Shorten(arguments[index])}' ({shape.Usage}).");
        }

        if (shape.NumberAt.Length > 0 && shape.NonNegative)
        {
            foreach (var index in shape.NumberAt)
            {
                if (index < arguments.Count && float.Parse(arguments[index], CultureInfo.InvariantCulture) < 0)
                    throw new ScriptException(source, number, $"'{verb}' takes no negative number ({shape.Usage}).");
            }
        }

        foreach (var index in shape.NumberAt)
        {
            if (index < arguments.Count && shape.FramesAt(index, float.Parse(arguments[index], CultureInfo.InvariantCulture)) is { } problem)
                throw new ScriptException(source, number, $"'{verb}' {problem} ({shape.Usage}).");
        }

        if (verb is "key" or "hold" or "letgo" && KeyNamed(arguments[0]) is null)
            throw new ScriptException(source, number, $"'{LogText.Shorten(arguments[0])}' is not a key; the keys are the letters, D0 to D9, Up Down Left Right, Space Enter Escape Tab F3, LeftShift and the like, and a gamepad's PadA PadB PadX PadY PadUp PadDown PadLeft PadRight PadLeftTrigger PadRightTrigger.");
        if (verb == "repeat")
        {
            var times = float.Parse(arguments[0], CultureInfo.InvariantCulture);
            if (times != MathF.Floor(times) || times > ScriptVerbs.MostRepeats)
                throw new ScriptException(source, number, $"'repeat' runs its block a whole number of times from 0 to {ScriptVerbs.MostRepeats}, not {LogText.Shorten(arguments[0])} ({shape.Usage}).");
        }

        var command = new ScriptCommand(source, number, verb, arguments, rest);
        return verb == "include" ? command with { Body = includes.Include(source, number, arguments[0]) } : command;
    }

    /// <summary>A line that starts with a name: `waitfor NAME CONDITION [SECONDS]`, `if-active NAME COMMAND`, `expect-text NAME TEXT`.</summary>
    private static ScriptCommand ParseNamed(string source, int number, string verb, string rest, ScriptVerbs.Shape shape, ScriptIncludes includes, int depth)
    {
        if (shape.Form == ScriptVerbs.LineForm.NameConditionSeconds)
            return ParseWaitFor(source, number, verb, rest, shape);
        var (name, remainder) = SplitName(rest);
        if (name.Length == 0 || remainder.Length == 0)
            throw new ScriptException(source, number, $"'{verb}' takes {shape.Usage}.");
        if (shape.Form == ScriptVerbs.LineForm.NameThenText)
            return new ScriptCommand(source, number, verb, [name, Unquote(remainder)], rest);
        // Each level reads the rest of the line again: a line of thousands would take all the memory.
        if (depth == MostNestedConditions)
            throw new ScriptException(source, number, $"'{verb}' nests at most {MostNestedConditions} deep in one line.");
        var then = ParseLine(source, number, remainder, includes, depth + 1);
        if (then.Verb is "repeat" or "end")
            throw new ScriptException(source, number, $"'{then.Verb}' belongs to a block and cannot follow '{verb}'; put the '{verb}' lines inside the block instead.");
        return new ScriptCommand(source, number, verb, [name], rest) { Then = then };
    }

    // The name is the rest of the line before the condition and the optional seconds, so it may hold spaces unquoted.
    private static ScriptCommand ParseWaitFor(string source, int number, string verb, string rest, ScriptVerbs.Shape shape)
    {
        var (head, last) = SplitLast(rest);
        string? seconds = null;
        if (IsNumber(last))
        {
            seconds = last;
            (head, last) = SplitLast(head);
        }

        var name = Unquote(head);
        if (name.Length == 0 || !ScriptVerbs.Conditions.Contains(last))
            throw new ScriptException(source, number, $"'{verb}' takes {shape.Usage}.");
        if (seconds is null)
            return new ScriptCommand(source, number, verb, [name, last], rest);
        var value = float.Parse(seconds, CultureInfo.InvariantCulture);
        if (value < 0 || value > ScriptVerbs.LongestSeconds)
            throw new ScriptException(source, number, $"'{verb}' waits from 0 to {ScriptVerbs.LongestSeconds:0} s, not {seconds} ({shape.Usage}).");
        return new ScriptCommand(source, number, verb, [name, last, seconds], rest);
    }

    /// <summary>The first word, or a quoted name, and what follows it.</summary>
    private static (string Name, string Remainder) SplitName(string text)
    {
        if (text.StartsWith('"'))
        {
            var end = text.IndexOf('"', 1);
            return end < 0 ? (text[1..], "") : (text[1..end], text[(end + 1)..].Trim());
        }

        var space = text.IndexOfAny([' ', '\t']);
        return space < 0 ? (text, "") : (text[..space], text[(space + 1)..].Trim());
    }

    private static (string Head, string Last) SplitLast(string text)
    {
        var space = text.LastIndexOfAny([' ', '\t']);
        return space < 0 ? ("", text) : (text[..space].Trim(), text[(space + 1)..]);
    }

    /// <summary>The key of that name, any case; a number is not a key name.</summary>
    internal static Key? KeyNamed(string name)
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase))
                return key;
        }

        return null;
    }

    // A binary file read as text would otherwise print its bytes into the terminal.
    private static string Printable(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) || c == '\uFFFD')
                return "(unreadable characters)";
        }

        return text.Length > 40 ? text[..40] + "…" : text;
    }

    private static bool IsNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);

    /// <summary>The rest of a line as one text; surrounding double quotes are removed so a text can keep a trailing space.</summary>
    internal static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    /// <summary>Words split on spaces; a word may be quoted to hold spaces.</summary>
    private static List<string> Words(string text)
    {
        var words = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                i++;
                continue;
            }

            if (text[i] == '"')
            {
                var end = text.IndexOf('"', i + 1);
                if (end < 0)
                    end = text.Length;
                words.Add(text[(i + 1)..end]);
                i = end + 1;
                continue;
            }

            var start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]))
                i++;
            words.Add(text[start..i]);
        }

        return words;
    }
}
