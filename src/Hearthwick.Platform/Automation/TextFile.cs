namespace Hearthwick.Platform;

/// <summary>Reads a text file the player or a tool may have put anywhere, without letting its size fill the memory.</summary>
internal static class TextFile
{
    /// <summary>
    /// The text of a file of at most <paramref name="maxBytes"/> bytes (a byte-order mark says its
    /// encoding, else UTF-8), or null when it is longer. Call it on a regular file only (see
    /// <see cref="FileKind.NotRegular"/>): a pipe or a device may never end.
    /// </summary>
    public static string? ReadAtMost(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.CanSeek ? stream.Length + 1 : 0, 64 * 1024))];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                    return null;
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }

            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
                break;
            length += read;
        }

        if (length > maxBytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(buffer, 0, length), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
