namespace Hearthwick.Tests.Driver;

/// <summary>Files of the repository the game is built from, found above the test's directory: its scripts and its pages.</summary>
public static class RepositoryFiles
{
    /// <summary>The path of a script of scripts/, such as "level0.script".</summary>
    public static string Script(string name) => Path.Combine(Root(), "scripts", name);

    /// <summary>The text of a file by its path from the repository's top, such as "docs/ads.md".</summary>
    public static string Text(string path) => File.ReadAllText(Path.Combine(Root(), path));

    /// <summary>The repository's top folder.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "scripts", "walkthrough.script")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("The repository (with scripts/walkthrough.script) is not above the test's directory.");
    }
}
