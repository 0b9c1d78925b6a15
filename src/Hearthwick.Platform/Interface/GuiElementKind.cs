namespace Hearthwick.Platform;

/// <summary>What an immediate element of the drawing pass is.</summary>
public enum GuiElementKind
{
    Label,
    Box,
    Button,
}
