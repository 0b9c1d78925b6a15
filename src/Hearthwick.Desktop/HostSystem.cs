namespace Hearthwick.Desktop;

/// <summary>The kinds of system the game knows where to keep a player's files on.</summary>
public enum HostSystem
{
    /// <summary>Linux and the other systems that follow the XDG folders.</summary>
    Linux,
    Windows,
    MacOS,
}
