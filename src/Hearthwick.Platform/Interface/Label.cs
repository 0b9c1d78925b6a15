namespace Hearthwick.Platform;

/// <summary>A text label on an interface element, wrapped at its width and placed by its alignment.</summary>
public class Label : Graphic
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            var next = value ?? "";
            if (next == text)
                return;
            text = next;
            TextChanged();
        }
    }

    /// <summary>Letter height, reference units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>Breaks lines between words at the element's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>The text as drawn (markup such as links taken out).</summary>
    public virtual string DisplayText => text;

    private protected virtual void TextChanged()
    {
    }
}
