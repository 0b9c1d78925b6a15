using System.Runtime.InteropServices;

namespace Hearthwick.Desktop;

/// <summary>
/// Loads the graphics driver on another thread while the options are read, so that opening the
/// window finds it loaded. On Linux, Mesa's driver carries a whole compiler, and loading it was
/// about a sixth of the game's start on a software renderer. Mesa's drivers are one file under
/// many names, so its software renderer's name loads the one every Mesa graphics card uses too; a
/// machine without it (another maker's driver) loads nothing, and the window opens as before.
/// </summary>
internal static class GraphicsDriverPreload
{
    private const string MesaDriver = "swrast_dri.so";

    public static void Begin()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folders = Folders(Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH"), RuntimeInformation.ProcessArchitecture);
        new Thread(() => Load(folders)) { IsBackground = true, Name = "Driver preload" }.Start();
    }

    /// <summary>Where Mesa looks for its drivers: the folders the player named first, then the usual places of the distributions.</summary>
    public static IReadOnlyList<string> Folders(string? driversPath, Architecture architecture)
    {
        var folders = new List<string>();
        if (!string.IsNullOrEmpty(driversPath))
            folders.AddRange(driversPath.Split(':', StringSplitOptions.RemoveEmptyEntries));
        var triplet = architecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            _ => null,
        };
        if (triplet is not null)
            folders.Add($"/usr/lib/{triplet}/dri");
        folders.Add("/usr/lib64/dri");
        folders.Add("/usr/lib/dri");
        return folders;
    }

    private static void Load(IReadOnlyList<string> folders)
    {
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, MesaDriver);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out _))
                return;
        }
    }
}
