namespace Hearthwick.Platform;

/// <summary>
/// One immediate element drawn in this frame's interface drawing pass. Its rectangle is in
/// interface drawing space: pixels, origin at the top-left of the window, y down.
/// </summary>
public readonly record struct GuiLabel(Rect Rect, string Text, GuiStyle Style, GuiElementKind Kind);
