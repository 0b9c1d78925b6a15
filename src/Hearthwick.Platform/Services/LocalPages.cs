namespace Hearthwick.Platform;

/// <summary>
/// The pages the game ships in its own folder (the privacy policy, the terms): "pages/" beside the
/// executable. Their addresses are file addresses the opener accepts, and the only ones it does.
/// </summary>
public static class LocalPages
{
    public const string FolderName = "pages";

    /// <summary>The folder of the shipped pages, beside the executable.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The file address of a shipped page, such as "privacy.html".</summary>
    public static string Address(string fileName) => new Uri(Path.Combine(Folder, fileName)).AbsoluteUri;

    /// <summary>Whether a file address names a page that is in <paramref name="folder"/> (not below it) and exists.</summary>
    public static bool Holds(string folder, Uri address)
    {
        if (!address.IsFile || !string.IsNullOrEmpty(address.Host))
            return false;
        var path = Path.GetFullPath(address.LocalPath);
        var inFolder = string.Equals(Path.GetDirectoryName(path), Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);
        return inFolder && string.Equals(Path.GetExtension(path), ".html", StringComparison.Ordinal) && File.Exists(path);
    }
}
