namespace Hearthwick.Desktop;

/// <summary>
/// The log's lines on the console, as "[log] LINE". Each line is put together in one reused buffer
/// and written whole in one write, so a line a room writes every frame allocates nothing, and a line
/// said from another thread (the store's) never cuts into one.
/// </summary>
internal sealed class ConsoleEcho(TextWriter output)
{
    private const string Prefix = "[log] ";

    private readonly Lock gate = new();
    private char[] buffer = new char[256];

    public void Write(ReadOnlySpan<char> line)
    {
        lock (gate)
        {
            var newLine = output.NewLine;
            var length = Prefix.Length + line.Length + newLine.Length;
            if (buffer.Length < length)
                buffer = new char[length * 2];
            var into = buffer.AsSpan();
            Prefix.CopyTo(into);
            line.CopyTo(into[Prefix.Length..]);
            newLine.CopyTo(into[(Prefix.Length + line.Length)..]);
            output.Write(into[..length]);
        }
    }
}
