using System.Text.RegularExpressions;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Layering;

/// <summary>
/// ARCHITECTURE.md names only what is there: every path it quotes is a file or folder of the
/// repository, and every name it quotes is written somewhere in the code, the scripts or the build.
/// </summary>
public sealed partial class ArchitecturePageTests
{
    private static readonly string[] Sources = ["src", "tests", "bench", "scripts", "packaging", ".ci"];

    private static IEnumerable<string> Quoted() =>
        InlineCode().Matches(RepositoryFiles.Text("ARCHITECTURE.md")).Select(m => Regex.Replace(m.Groups[1].Value, "\\s+", " "));

    /// <summary>Every file and folder of the sources, by its path from the repository's top, without build output.</summary>
    private static List<string> Paths()
    {
        var root = RepositoryFiles.Root();
        var paths = new List<string>();
        foreach (var top in Sources.Select(s => Path.Combine(root, s)).Where(Directory.Exists))
        {
            paths.Add(Path.GetRelativePath(root, top));
            paths.AddRange(Directory.EnumerateFileSystemEntries(top, "*", SearchOption.AllDirectories)
                .Select(p => Path.GetRelativePath(root, p).Replace('\\', '/'))
                .Where(p => !p.Contains("/bin/", StringComparison.Ordinal) && !p.Contains("/obj/", StringComparison.Ordinal)));
        }

        paths.Add("docs");
        paths.AddRange(Directory.EnumerateFileSystemEntries(Path.Combine(root, "docs")).Select(p => Path.GetRelativePath(root, p)));
        return paths;
    }

    [Fact]
    public void Every_path_the_page_quotes_is_a_file_or_folder_of_the_repository()
    {
        var paths = Paths();
        var missing = Quoted().Where(q => q.Contains('/', StringComparison.Ordinal) && !q.Contains(' ', StringComparison.Ordinal))
            // "levelN.script" stands for every level's script; the first level's is there.
            .Select(q => q.TrimEnd('/').Replace("levelN", "level0", StringComparison.Ordinal))
            .Where(q => !paths.Any(p => p == q || p.EndsWith("/" + q, StringComparison.Ordinal) || Path.ChangeExtension(p, null).EndsWith(q, StringComparison.Ordinal)))
            .ToList();

        Assert.True(missing.Count == 0, "ARCHITECTURE.md names paths that are not there: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_name_the_page_quotes_is_written_in_the_code()
    {
        var root = RepositoryFiles.Root();
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Paths().Select(p => Path.Combine(root, p)).Where(File.Exists).Where(p => Path.GetExtension(p) is ".cs" or ".script" or ".sh" or ".json" or ".csproj" or ".props" or ""))
        {
            foreach (Match word in Word().Matches(File.ReadAllText(path)))
                words.Add(word.Value);
        }

        var missing = Quoted().Where(q => !q.Contains('/', StringComparison.Ordinal))
            .SelectMany(q => Word().Matches(q).Select(m => m.Value))
            .Where(w => w.Length > 2 && !words.Contains(w))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, "ARCHITECTURE.md names what the code does not: " + string.Join(", ", missing));
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex InlineCode();

    [GeneratedRegex("[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Word();
}
