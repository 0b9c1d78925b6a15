namespace Hearthwick.Platform;

/// <summary>
/// Reads a script and the files its `include` lines name, each path relative to the script that
/// includes it. A file that includes itself, directly or through others, or includes nested deeper
/// than <see cref="ScriptVerbs.DeepestInclude"/> is refused at the include line that would go on.
/// </summary>
internal sealed class ScriptIncludes
{
    // The files being read, outermost first: (full path, the name messages give it, its folder).
    private readonly List<(string Path, string Name, string Folder)> chain = [];

    /// <summary>The commands of a script's text, read as standing in <paramref name="folder"/>; <paramref name="path"/> is its file, if it has one.</summary>
    public List<ScriptCommand> Read(string text, string name, string folder, string? path = null)
    {
        chain.Add((path ?? "", name, folder));
        try
        {
            return Script.ParseText(text, name, this);
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
        }
    }

    /// <summary>The commands of the file an `include` line of <paramref name="source"/> names.</summary>
    public IReadOnlyList<ScriptCommand> Include(string source, int line, string file)
    {
        var (_, name, folder) = chain[^1];
        var path = Path.GetFullPath(file, folder);
        var shown = Tidy(Path.Combine(Path.GetDirectoryName(name) ?? "", file));
        var route = string.Join(" → ", [.. chain.Select(c => c.Name), shown]);
        if (chain.Any(c => c.Path == path))
            throw new ScriptException(source, line, $"'include {file}' would run {shown} inside itself ({route}); a script cannot include itself, directly or through others.");
        if (chain.Count >= ScriptVerbs.DeepestInclude)
            throw new ScriptException(source, line, $"'include {file}' nests includes deeper than {ScriptVerbs.DeepestInclude} files ({route}).");
        if (!File.Exists(path) && !Directory.Exists(path))
            throw new ScriptException(source, line, $"'include {file}': there is no file {path}.");

        string text;
        try
        {
            text = Script.ReadFile(path);
        }
        catch (ScriptException e)
        {
            throw new ScriptException(source, line, $"'include {file}': {path} {e.Problem}");
        }

        return Read(text, shown, Path.GetDirectoryName(path) ?? folder, path);
    }

    /// <summary>The name with each "folder/.." step taken out, so "steps/../level0.script" reads "level0.script".</summary>
    private static string Tidy(string name)
    {
        var parts = new List<string>();
        foreach (var part in name.Split(Path.DirectorySeparatorChar))
        {
            if (part == ".." && parts.Count > 0 && parts[^1] is not ".." and not "")
                parts.RemoveAt(parts.Count - 1);
            else if (part != ".")
                parts.Add(part);
        }

        return string.Join(Path.DirectorySeparatorChar, parts);
    }
}
