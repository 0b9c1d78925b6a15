namespace Hearthwick.Desktop;

/// <summary>The system font found for the interface, and the atlases of its regular and bold faces (none when there is no font).</summary>
internal sealed record FontFiles(string? Path, FontAtlases? Regular, FontAtlases? Bold) : IDisposable
{
    public void Dispose()
    {
        Regular?.Dispose();
        Bold?.Dispose();
    }
}
