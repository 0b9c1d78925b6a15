using System.Runtime.InteropServices;

namespace Hearthwick.Platform;

/// <summary>
/// What a path names on a Unix system: a regular file, or something that only looks like one to
/// <see cref="File.Exists(string?)"/> (a FIFO, whose reading waits for a writer forever, or a
/// device such as /dev/zero, which never ends). Read through the .NET runtime's own native shim,
/// whose file status begins with its flags and mode on every Unix it runs on.
/// </summary>
internal static class FileKind
{
    private const int TypeMask = 0xF000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Directory = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    /// <summary>Null for a regular file (or where the kind cannot be told); otherwise what the path names instead.</summary>
    public static string? NotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        int mode;
        try
        {
            if (Stat(path, out var status) != 0)
                return null;
            mode = status.Mode & TypeMask;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        return mode switch
        {
            Regular => null,
            Fifo => "a named pipe",
            CharacterDevice or BlockDevice => "a device",
            Directory => "a folder",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);

    // Only the first two fields are read; the rest of the runtime's status record is room to spare.
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }
}
