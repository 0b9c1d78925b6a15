using System.Runtime.InteropServices;

namespace Hearthwick.Desktop;

/// <summary>
/// What draws the window: the OpenGL driver's own name for itself, read once the window's context
/// is current, and whether it is a renderer that fills pixels on the processor (no graphics card).
/// </summary>
internal static partial class GraphicsRenderer
{
    private const uint RendererName = 0x1F01;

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

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint LinuxName(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial nint WindowsName(uint name);

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glGetString")]
    private static partial nint MacName(uint name);
}
