/*
 * Gives a test a uniquely named directory under the system's temporary path and deletes it on
 * disposal.
 */
namespace Hearthwick.Desktop.Tests;

/// <summary>A folder of its own for one test: data directory, scripts, screenshots.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor's body, so Path is already set here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hearthwick-desktop-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// The name is fixed, so a second call replaces the earlier script.
    /// </summary>
    public string Script(string text)
    {
        var path = File("run.script");
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        // A folder that cannot be removed must not fail a test that passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
