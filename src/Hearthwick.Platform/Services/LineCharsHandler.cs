namespace Hearthwick.Platform;

/// <summary>
/// Receives a log line as written: its characters, the string when the line already is one, and
/// whether its component writes it every frame.
/// </summary>
internal delegate void LineCharsHandler(ReadOnlySpan<char> line, string? text, bool everyFrame);
