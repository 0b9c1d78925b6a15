using System.Runtime.InteropServices;

namespace Hearthwick.Desktop;

/// <summary>
/// What draws the window: the OpenGL driver's own name for itself, read once the window's context
/// is current, and whether it is a renderer that fills pixels on the processor (no graphics card).
/// </summary>
internal static partial class GraphicsRenderer
{
    private const uint RendererName = 0x1F01;

    /// <summary>The OpenGL library of each system, for the few calls raylib does not pass on.</summary>
    internal const string LinuxLibrary = "libGL.so.1";

    internal const string WindowsLibrary = "opengl32.dll";

    internal const string MacLibrary = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic", "basic render"];

    /// <summary>The driver's name, or "" when it cannot be asked.</summary>
    public static string Name()
    {
        try
        {
            var text = OperatingSystem.IsWindows() ? WindowsName(RendererName)
                : OperatingSystem.IsMacOS() ? MacName(RendererName)
                : LinuxName(RendererName);
            return text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    public static bool IsSoftware(string name)
    {
        foreach (var software in SoftwareNames)
        {
            if (name.Contains(software, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    [LibraryImport(LinuxLibrary, EntryPoint = "glGetString")]
    private static partial nint LinuxName(uint name);

    [LibraryImport(WindowsLibrary, EntryPoint = "glGetString")]
    private static partial nint WindowsName(uint name);

    [LibraryImport(MacLibrary, EntryPoint = "glGetString")]
    private static partial nint MacName(uint name);
}
