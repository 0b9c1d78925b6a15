namespace Hearthwick.Platform;

/// <summary>One parsed line of a script: the file it stands in, where it stood, its verb and its arguments.</summary>
public sealed record ScriptCommand(string Source, int Line, string Verb, IReadOnlyList<string> Arguments, string Rest)
{
    /// <summary>The command an `if-active` line runs while its object is active.</summary>
    public ScriptCommand? Then { get; init; }

    /// <summary>The commands an `include` reads from its file, or a `repeat` runs each time round.</summary>
    public IReadOnlyList<ScriptCommand> Body { get; init; } = [];

    public float Number(int index) => float.Parse(Arguments[index], System.Globalization.CultureInfo.InvariantCulture);

    public override string ToString() => Rest.Length == 0 ? Verb : $"{Verb} {Rest}";
}
