namespace Hearthwick.Platform;

/// <summary>
/// The arrays a scene lends for <see cref="PooledCopy{T}"/>. A scene starts with room for copies
/// nested a few deep, so even the first object shown or hidden while it plays allocates nothing;
/// a longer list or a deeper nesting grows the room once.
/// </summary>
internal sealed class CopyArrays<T>
{
    private const int Seeded = 8;
    private const int SeededLength = 32;

    private T[][] free = new T[Seeded][];
    private int count;

    public CopyArrays()
    {
        for (var i = 0; i < Seeded; i++)
            free[i] = new T[SeededLength];
        count = Seeded;
    }

    public T[] Take(int length)
    {
        if (count == 0)
            return new T[Math.Max(length, SeededLength)];
        var array = free[--count];
        return array.Length >= length ? array : new T[Math.Max(length, array.Length * 2)];
    }

    public void Give(T[] array, int used)
    {
        Array.Clear(array, 0, used);
        if (count == free.Length)
            Array.Resize(ref free, count * 2);
        free[count++] = array;
    }
}
