namespace Hearthwick.Desktop;

/// <summary>
/// The atlases of one font file at the interface's sizes, drawn one after another on a thread of
/// their own, largest first, from the moment they are asked for (before the window opens). A size
/// is waited for only when it is taken before it is drawn.
/// </summary>
internal sealed class FontAtlases : IDisposable
{
    private readonly int[] sizes;
    private readonly TaskCompletionSource<FontAtlas?>[] drawn;
    private readonly bool[] taken;
    private readonly Task drawing;

    public FontAtlases(string path, int[] sizes, int[] codepoints)
    {
        this.sizes = sizes;
        drawn = new TaskCompletionSource<FontAtlas?>[sizes.Length];
        for (var i = 0; i < drawn.Length; i++)
            drawn[i] = new TaskCompletionSource<FontAtlas?>(TaskCreationOptions.RunContinuationsAsynchronously);
        taken = new bool[sizes.Length];
        drawing = Task.Run(() => Draw(path, codepoints));
    }

    /// <summary>The atlas of that size, now the caller's; null when it cannot be made.</summary>
    public FontAtlas? Take(int size)
    {
        var index = Array.IndexOf(sizes, size);
        if (index < 0 || taken[index])
            return null;
        taken[index] = true;
        return drawn[index].Task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the drawing to end and lets go of every atlas not taken.</summary>
    public void Dispose()
    {
        drawing.GetAwaiter().GetResult();
        for (var i = 0; i < drawn.Length; i++)
        {
            if (!taken[i])
                drawn[i].Task.Result?.Discard();
            taken[i] = true;
        }
    }

    private void Draw(string path, int[] codepoints)
    {
        byte[]? file = null;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        try
        {
            for (var i = sizes.Length - 1; i >= 0; i--)
                drawn[i].SetResult(file is null ? null : FontAtlas.Draw(file, sizes[i], codepoints));
        }
        finally
        {
            // Whatever stopped the drawing, no one waits for a size forever.
            foreach (var size in drawn)
                size.TrySetResult(null);
        }
    }
}
