namespace Hearthwick.Platform;

/// <summary>The commands a script may use, with the arguments each takes.</summary>
internal static class ScriptVerbs
{
    public static readonly IReadOnlyDictionary<string, Shape> Shapes = new Dictionary<string, Shape>(StringComparer.Ordinal)
    {
        ["wait"] = new("SECONDS", 1, 1, [0], NonNegative: true, SecondsAt: 0),
        ["frames"] = new("N", 1, 1, [0], NonNegative: true, FramesCountAt: 0),
        ["click"] = new("NAME", 1, 1, [], TakesRest: true),
        ["tap"] = new("X Y", 2, 2, [0, 1]),
        ["press"] = new("X Y", 2, 2, [0, 1]),
        ["move"] = new("X Y", 2, 2, [0, 1]),
        ["release"] = new("X Y", 2, 2, [0, 1]),
        ["drag"] = new("X1 Y1 X2 Y2 [SECONDS]", 4, 5, [0, 1, 2, 3, 4], SecondsAt: 4),
        ["tapobject"] = new("NAME", 1, 1, [], TakesRest: true),
        ["dragobject"] = new("NAME TARGET [SECONDS]", 2, 3, [2], SecondsAt: 2),
        ["key"] = new("NAME [SECONDS]", 1, 2, [1], NonNegative: true, SecondsAt: 1),
        ["walkto"] = new("NAME", 1, 1, [], TakesRest: true),
        ["driveto"] = new("NAME", 1, 1, [], TakesRest: true),
        ["screenshot"] = new("FILE", 1, 1, [], TakesRest: true),
        ["expect-scene"] = new("NAME", 1, 1, [], TakesRest: true),
        ["expect-pref"] = new("KEY VALUE", 2, 2, []),
        ["expect-log"] = new("TEXT", 1, 1, [], TakesRest: true),
        ["expect-active"] = new("NAME", 1, 1, [], TakesRest: true),
        ["prefs"] = new("nothing", 0, 0, []),
        ["waitfor"] = new("NAME active|inactive|interactable [SECONDS]", 2, 3, [], Form: LineForm.NameConditionSeconds),
        ["if-active"] = new("NAME COMMAND ...", 2, 2, [], Form: LineForm.NameThenCommand),
        ["expect-inactive"] = new("NAME", 1, 1, [], TakesRest: true),
        ["expect-text"] = new("NAME TEXT", 2, 2, [], Form: LineForm.NameThenText),
        ["expect-font"] = new("NAME SIZE", 2, 2, [1], NonNegative: true),
        ["print"] = new("NAME", 1, 1, [], TakesRest: true),
        ["hold"] = new("KEY", 1, 1, []),
        ["letgo"] = new("KEY", 1, 1, []),
        ["quit"] = new("nothing", 0, 0, []),
        ["include"] = new("FILE", 1, 1, [], TakesRest: true),
        ["repeat"] = new("N, then the block's commands and 'end'", 1, 1, [0], NonNegative: true),
        ["end"] = new("nothing", 0, 0, []),
    };

    /// <summary>What `waitfor` can wait for.</summary>
    public static readonly IReadOnlyList<string> Conditions = ["active", "inactive", "interactable"];

    /// <summary>How long `waitfor` waits when the script does not say, game seconds.</summary>
    public const float DefaultWaitForSeconds = 10f;

    /// <summary>The most times one `repeat` block runs.</summary>
    public const int MostRepeats = 10_000;

    /// <summary>How deep `repeat` blocks may nest, the outermost included.</summary>
    public const int DeepestRepeat = 16;

    /// <summary>How deep includes may nest: a script, the one it includes, and so on.</summary>
    public const int DeepestInclude = 16;

    /// <summary>The longest stretch one command may run, game seconds: a day, far past any walkthrough.</summary>
    public const float LongestSeconds = 24 * 60 * 60;

    /// <summary>How a line's arguments are read: as words, or as a name (quoted to hold spaces) followed by something else.</summary>
    internal enum LineForm
    {
        Words,
        NameConditionSeconds,
        NameThenCommand,
        NameThenText,
    }

    internal sealed record Shape(string Usage, int Min, int Max, int[] NumberAt, bool TakesRest = false, bool NonNegative = false, int SecondsAt = -1, int FramesCountAt = -1, LineForm Form = LineForm.Words)
    {
        /// <summary>Why the number at that place cannot be run as frames, or null when it can.</summary>
        public string? FramesAt(int index, float value)
        {
            if (index == SecondsAt && value > LongestSeconds)
                return $"runs at most {LongestSeconds:0} s (a day) in one command, not {value}";
            if (index != FramesCountAt)
                return null;
            if (value != MathF.Floor(value))
                return $"counts whole frames, not {value}";
            return value > LongestSeconds * 60f ? $"runs at most {LongestSeconds * 60f:0} frames (a day) in one command, not {value}" : null;
        }
    }
}
