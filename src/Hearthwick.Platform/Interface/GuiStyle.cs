namespace Hearthwick.Platform;

/// <summary>How an immediate label is drawn. Sizes are screen pixels.</summary>
public sealed class GuiStyle
{
    public float FontSize { get; set; } = 18f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    public bool Bold { get; set; }

    public bool WordWrap { get; set; }

    /// <summary>A backdrop behind the text, for boxes and buttons; clear for none.</summary>
    public Color Background { get; set; } = Color.Clear;
}
