namespace Hearthwick.Platform;

/// <summary>
/// A batch of preference writes as a scope: <c>using (PreferenceBatch.Begin(prefs)) { ... }</c>.
/// Inside another batch it joins it, and the outer one commits.
/// </summary>
public readonly struct PreferenceBatch : IDisposable
{
    private readonly IPreferenceStore? prefs;

    private PreferenceBatch(IPreferenceStore prefs) => this.prefs = prefs;

    public static PreferenceBatch Begin(IPreferenceStore prefs)
    {
        if (prefs.InBatch)
            return default;
        prefs.BeginBatch();
        return new PreferenceBatch(prefs);
    }

    public void Dispose() => prefs?.CommitBatch();
}
