/*
 * Collects the text of one log line in a char array rented from the log. The interpolated string
 * first constructs the handler, then appends its literals and values from left to right, and Text
 * exposes what has been written. Appends share buffer and length: characters below length are
 * finished, and those above it are free room that a failed attempt may have scribbled on.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Hearthwick.Platform;

/// <summary>
/// A log line written as an interpolated string ($"time is {t}"), formatted into the log's reused
/// buffer instead of a new string; numbers are written in the invariant culture, as the log reads.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLineHandler
{
    private char[] buffer;
    private int length;

    public LogLineHandler(int literalLength, int formattedCount, Component writer)
        : this(literalLength, formattedCount, writer.Game.Log)
    {
    }

    public LogLineHandler(int literalLength, int formattedCount, GameLog log)
    {
        // Allows 16 characters a value as a first guess: "time is {t}" asks for 8 + 16 = 24.
        // Longer values still fit, because the appends grow the buffer.
        buffer = log.RentLineBuffer(literalLength + (formattedCount * 16));
        length = 0;
    }

    internal readonly ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    /// <summary>
    /// After growth this is a different array from the one rented.
    /// </summary>
    internal readonly char[] Buffer => buffer;

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Reserve(value.Length);
        value.CopyTo(buffer.AsSpan(length));
        length += value.Length;
    }

    public void AppendFormatted<T>(T value) => AppendFormatted(value, null);

    public void AppendFormatted<T>(T value, string? format)
    {
        // Length moves only on success, so a value that did not fit is written again from the same
        // place after growth.
        while (true)
        {
            var destination = buffer.AsSpan(length);
            if (TryFormatNumber(ref value, destination, format, out var number))
            {
                length += number;
                return;
            }

            var writer = new MemoryExtensions.TryWriteInterpolatedStringHandler(0, 1, destination, CultureInfo.InvariantCulture, out _);
            writer.AppendFormatted(value, format);
            if (destination.TryWrite(CultureInfo.InvariantCulture, ref writer, out var written))
            {
                length += written;
                return;
            }

            // Asks for one more than the free room, which forces growth: with 20 of 24 used, 20 +
            // 5 exceeds 24 and the buffer becomes 48.
            Reserve(buffer.Length - length + 1);
        }
    }

    /// <summary>The numbers the game logs, formatted without a box in any build; false for other values or too little room.</summary>
    private static bool TryFormatNumber<T>(ref T value, Span<char> destination, string? format, out int written)
    {
        written = 0;
        var invariant = CultureInfo.InvariantCulture;
        // The exact type match is what makes the reinterpreting cast valid.
        if (typeof(T) == typeof(float))
            return Unsafe.As<T, float>(ref value).TryFormat(destination, out written, format, invariant);
        if (typeof(T) == typeof(double))
            return Unsafe.As<T, double>(ref value).TryFormat(destination, out written, format, invariant);
        if (typeof(T) == typeof(int))
            return Unsafe.As<T, int>(ref value).TryFormat(destination, out written, format, invariant);
        if (typeof(T) == typeof(long))
            return Unsafe.As<T, long>(ref value).TryFormat(destination, out written, format, invariant);
        return false;
    }

    private void Reserve(int more)
    {
        if (length + more <= buffer.Length)
            return;
        var grown = new char[Math.Max(buffer.Length * 2, length + more)];
        buffer.AsSpan(0, length).CopyTo(grown);
        buffer = grown;
    }
}
