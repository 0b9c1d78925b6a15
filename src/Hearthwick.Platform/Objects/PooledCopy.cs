namespace Hearthwick.Platform;

/// <summary>
/// A copy of a list to walk while the steps it runs may change the list (a component enabled may
/// add one, a child activated may be moved), held in an array the scene lends (<see cref="CopyArrays{T}"/>):
/// an object shown and hidden while the scene plays allocates nothing.
/// </summary>
internal ref struct PooledCopy<T>
{
    private readonly CopyArrays<T> arrays;
    private readonly int count;
    private T[]? items;

    public PooledCopy(CopyArrays<T> arrays, IReadOnlyList<T> list)
    {
        this.arrays = arrays;
        count = list.Count;
        items = arrays.Take(count);
        for (var i = 0; i < count; i++)
            items[i] = list[i];
    }

    public readonly ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (items is not null)
            arrays.Give(items, count);
        items = null;
    }
}
