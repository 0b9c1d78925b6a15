namespace Hearthwick.Tests.Driver;

/// <summary>The repository's scripts/ folder, found above the test's directory.</summary>
public static class ScriptsFolder
{
    /// <summary>The path of a script in the folder, such as "level0.script".</summary>
    public static string Script(string name) => System.IO.Path.Combine(Path(), name);

    public static string Path()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "scripts");
            if (File.Exists(System.IO.Path.Combine(candidate, "walkthrough.script")))
                return candidate;
        }

        throw new DirectoryNotFoundException("scripts/ is not above the test's directory.");
    }
}
