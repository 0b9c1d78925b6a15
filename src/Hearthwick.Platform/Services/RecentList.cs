using System.Collections;

namespace Hearthwick.Platform;

/// <summary>
/// The latest items of a session, oldest first, up to a fixed count: a list that a game left
/// running for days adds to at every scene never grows past it.
/// </summary>
public sealed class RecentList<T>(int capacity) : IReadOnlyList<T>
{
    private readonly T[] items = new T[capacity];
    private int head;

    public int Count { get; private set; }

    public T this[int index] => (uint)index < (uint)Count ? items[(head + index) % items.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item)
    {
        if (Count == items.Length)
        {
            items[head] = item;
            head = (head + 1) % items.Length;
            return;
        }

        items[(head + Count) % items.Length] = item;
        Count++;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
