namespace Hearthwick.Platform;

/// <summary>A scripted step that cannot be done in the game as it is (no such button, no path).</summary>
public sealed class AutopilotException(string message) : Exception(message);
