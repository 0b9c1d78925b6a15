namespace Hearthwick.Platform;

/// <summary>One parsed line of a script: its verb, its arguments, and where it stood.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Arguments, string Rest)
{
    /// <summary>The command an `if-active` line runs while its object is active.</summary>
    public ScriptCommand? Then { get; init; }

    public float Number(int index) => float.Parse(Arguments[index], System.Globalization.CultureInfo.InvariantCulture);

    public override string ToString() => Rest.Length == 0 ? Verb : $"{Verb} {Rest}";
}
