namespace Hearthwick;

/// <summary>One line of a game's controls: the pictures of what to press, and what it does.</summary>
public sealed record ControlItem(string Caption, params ControlPicture[] Pictures);
