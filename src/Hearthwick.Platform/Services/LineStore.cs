using System.Collections;

namespace Hearthwick.Platform;

/// <summary>
/// Log lines in the order written, oldest first, up to a fixed count. A line given as characters
/// is copied into one character store and becomes a string only when it is read. The store gets
/// its whole room at the first such line (<see cref="CharsPerLine"/> characters a kept line), and
/// when longer lines fill it the oldest lines make way, so a line written every frame costs no
/// allocation however long the game runs.
/// </summary>
internal sealed class LineStore(int capacity) : IReadOnlyList<string>
{
    /// <summary>The room a kept line has on average, characters: a room's clock line, "time is 41.78333", fits.</summary>
    public const int CharsPerLine = 16;

    private Entry[] entries = new Entry[Math.Min(capacity, 64)];
    private int head;
    private char[] chars = [];
    private int charEnd;

    public int Count { get; private set; }

    public int Capacity => capacity;

    /// <summary>Lines dropped from the front since the store began.</summary>
    public int Dropped { get; private set; }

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
        if (chars.Length == 0)
        {
            Resize(capacity);
            chars = new char[capacity * CharsPerLine];
        }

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
        Dropped += count;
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

    /// <summary>
    /// Moves the characters of the lines still kept to the front. Lines that would fill more than
    /// half the store are first dropped, oldest first, so the next move is far off; only a line
    /// longer than half the store grows it.
    /// </summary>
    private void MakeRoom(int length)
    {
        while (Count > 0 && (charEnd - LiveStart() + length) * 2 > chars.Length)
            DropOldest(1);
        var liveStart = LiveStart();
        var live = charEnd - liveStart;
        var target = length * 2 > chars.Length ? new char[length * 2] : chars;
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

    /// <summary>Where the characters of the oldest line kept as characters begin.</summary>
    private int LiveStart()
    {
        for (var i = 0; i < Count; i++)
        {
            ref var entry = ref entries[(head + i) % entries.Length];
            if (entry.Text is null)
                return entry.Start;
        }

        return charEnd;
    }

    private record struct Entry(string? Text, int Start, int Length);
}
