using System.Collections.Concurrent;

namespace Hearthwick;

/// <summary>
/// Content made once per process: meshes, sprites and clips never change after they are made
/// (meshes are frozen), so every game running in the process can share them.
/// </summary>
internal static class ContentCache
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> Made = new();

    public static T Get<T>(string key, Func<T> make)
        where T : class =>
        (T)Made.GetOrAdd(key, _ => new Lazy<object>(() => make(), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
