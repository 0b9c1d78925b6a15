namespace Hearthwick.Platform;

/// <summary>A script that cannot run: a malformed line, named by its number.</summary>
public sealed class ScriptException(string source, int line, string message)
    : Exception($"{source}:{line}: {message}")
{
    public string ScriptName { get; } = source;

    public int Line { get; } = line;

    public string Problem { get; } = message;
}
