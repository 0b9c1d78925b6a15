using System.CommandLine;
using System.CommandLine.Invocation;

namespace Hearthwick.Desktop;

/// <summary>What --version prints: "Hearthwick 1.2.3", the version the About text gives, and nothing else.</summary>
internal sealed class VersionLine : SynchronousCommandLineAction
{
    public static string Text => "Hearthwick " + OptionsMenu.Version;

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(Text);
        return 0;
    }
}
