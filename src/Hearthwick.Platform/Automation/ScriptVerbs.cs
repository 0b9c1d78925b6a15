namespace Hearthwick.Platform;

/// <summary>The commands a script may use, with the arguments each takes.</summary>
internal static class ScriptVerbs
{
    public static readonly IReadOnlyDictionary<string, Shape> Shapes = new Dictionary<string, Shape>(StringComparer.Ordinal)
    {
        ["wait"] = new("SECONDS", 1, 1, [0], NonNegative: true),
        ["frames"] = new("N", 1, 1, [0], NonNegative: true),
        ["click"] = new("NAME", 1, 1, [], TakesRest: true),
        ["tap"] = new("X Y", 2, 2, [0, 1]),
        ["press"] = new("X Y", 2, 2, [0, 1]),
        ["move"] = new("X Y", 2, 2, [0, 1]),
        ["release"] = new("X Y", 2, 2, [0, 1]),
        ["drag"] = new("X1 Y1 X2 Y2 [SECONDS]", 4, 5, [0, 1, 2, 3, 4]),
        ["tapobject"] = new("NAME", 1, 1, [], TakesRest: true),
        ["dragobject"] = new("NAME TARGET [SECONDS]", 2, 3, [2]),
        ["key"] = new("NAME [SECONDS]", 1, 2, [1], NonNegative: true),
        ["walkto"] = new("NAME", 1, 1, [], TakesRest: true),
        ["screenshot"] = new("FILE", 1, 1, [], TakesRest: true),
        ["expect-scene"] = new("NAME", 1, 1, [], TakesRest: true),
        ["expect-pref"] = new("KEY VALUE", 2, 2, []),
        ["expect-log"] = new("TEXT", 1, 1, [], TakesRest: true),
        ["expect-active"] = new("NAME", 1, 1, [], TakesRest: true),
        ["prefs"] = new("nothing", 0, 0, []),
        ["quit"] = new("nothing", 0, 0, []),
    };

    internal sealed record Shape(string Usage, int Min, int Max, int[] NumberAt, bool TakesRest = false, bool NonNegative = false);
}
