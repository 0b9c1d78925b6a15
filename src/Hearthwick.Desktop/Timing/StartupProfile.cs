using System.Runtime;

namespace Hearthwick.Desktop;

/// <summary>
/// Remembers, in the data folder, which methods the runtime had to compile while the window
/// opened, and compiles them on the other cores at the next start, before the game asks for
/// them: the first frame then waits for the compiler far less. A program compiled ahead of time
/// has nothing to compile and ignores it, and a folder that cannot be written simply keeps no
/// profile; a damaged profile file is ignored by the runtime.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Begin(string dataDirectory)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
