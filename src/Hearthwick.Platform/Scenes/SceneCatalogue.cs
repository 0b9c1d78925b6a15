namespace Hearthwick.Platform;

/// <summary>The scenes of the game in build order; build index 0 is the one the game starts with.</summary>
public sealed class SceneCatalogue
{
    private readonly List<SceneSetup> setups;

    public SceneCatalogue(IEnumerable<SceneSetup> setups)
    {
        this.setups = [.. setups];
        var duplicate = this.setups.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new ArgumentException($"Two scenes are named '{duplicate.Key}'.", nameof(setups));
    }

    public int Count => setups.Count;

    public IEnumerable<string> Names => setups.Select(s => s.Name);

    public SceneSetup this[int buildIndex] => setups[buildIndex];

    /// <summary>The build index of the named scene, or -1.</summary>
    public int IndexOf(string name) => setups.FindIndex(s => string.Equals(s.Name, name, StringComparison.Ordinal));
}
