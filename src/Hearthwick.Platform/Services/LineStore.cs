using System.Collections;

namespace Hearthwick.Platform;

/// <summary>
/// Log lines in the order written, oldest first, up to a fixed count. A line given as characters
/// is copied into one reused character store and becomes a string only when it is read, so a line
/// written every frame costs no allocation once the store has grown to its size.
/// </summary>
internal sealed class LineStore(int capacity) : IReadOnlyList<string>
{
    private const int FirstChars = 16 * 1024;

    /// <summary>Room made at the first line given as characters: a minute of a line a frame, so a room's first minute grows nothing.</summary>
    private const int FirstCharLines = 4096;

    private Entry[] entries = new Entry[Math.Min(capacity, 64)];
    private int head;
    private char[] chars = [];
    private int charEnd;

    public int Count { get; private set; }

    public int Capacity => capacity;

    public string this[int index]
    {
        get
        {
            ref var entry = ref entries[(head + index) % entries.Length];
            return entry.Text ??= new string(chars, entry.Start, entry.Length);
        }
    }

    public void Add(string text) => Push(new Entry(text, 0, text.Length));

    public void Add(ReadOnlySpan<char> text)
    {
        if (entries.Length < Math.Min(capacity, FirstCharLines))
            Resize(Math.Min(capacity, FirstCharLines));
        if (charEnd + text.Length > chars.Length)
            MakeRoom(text.Length);
        text.CopyTo(chars.AsSpan(charEnd));
        Push(new Entry(null, charEnd, text.Length));
        charEnd += text.Length;
    }

    /// <summary>Forgets the oldest lines.</summary>
    public void DropOldest(int count)
    {
        count = Math.Min(count, Count);
        for (var i = 0; i < count; i++)
        {
            entries[head] = default;
            head = (head + 1) % entries.Length;
        }

        Count -= count;
        if (Count == 0)
        {
            head = 0;
            charEnd = 0;
        }
    }

    public bool Contains(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Chars(in entries[(head + i) % entries.Length]).SequenceEqual(text))
                return true;
        }

        return false;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ReadOnlySpan<char> Chars(in Entry entry) => entry.Text is { } text ? text : chars.AsSpan(entry.Start, entry.Length);

    private void Push(in Entry entry)
    {
        if (Count == capacity)
            DropOldest(1);
        if (Count == entries.Length)
            Resize(Math.Min(capacity, entries.Length * 2));
        entries[(head + Count) % entries.Length] = entry;
        Count++;
    }

    private void Resize(int length)
    {
        var grown = new Entry[length];
        for (var i = 0; i < Count; i++)
            grown[i] = entries[(head + i) % entries.Length];
        entries = grown;
        head = 0;
    }

    /// <summary>Moves the characters of the lines still kept to the front, and grows the store when they fill half of it.</summary>
    private void MakeRoom(int length)
    {
        var liveStart = charEnd;
        for (var i = 0; i < Count; i++)
        {
            ref var entry = ref entries[(head + i) % entries.Length];
            if (entry.Text is null)
            {
                liveStart = entry.Start;
                break;
            }
        }

        var live = charEnd - liveStart;
        var target = chars;
        if ((live + length) * 2 > chars.Length)
            target = new char[Math.Max(Math.Max(FirstChars, chars.Length * 2), (live + length) * 2)];
        Array.Copy(chars, liveStart, target, 0, live);
        chars = target;
        charEnd = live;
        for (var i = 0; i < Count; i++)
        {
            ref var entry = ref entries[(head + i) % entries.Length];
            if (entry.Text is null)
                entry.Start -= liveStart;
        }
    }

    private record struct Entry(string? Text, int Start, int Length);
}
