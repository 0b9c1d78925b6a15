using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A text label on an interface element, wrapped at its width and placed by its alignment. A text
/// that changes every frame (a clock) can be given as characters: they are copied into the label's
/// own buffer, and a string of them is made only when <see cref="Text"/> is read. It is drawn as
/// much larger as the player's text size asks and its element holds; one given a
/// <see cref="MinFontSize"/> is drawn smaller, down to it, when its element does not hold it.
/// </summary>
public class Label : Graphic
{
    private string text = "";
    private char[] chars = [];
    private int charCount;
    private bool fromChars;
    private int textVersion;
    private List<(int Start, int Length)>? lines;
    private (int Version, Vector2 Box, float Size, float Least, float Scale, bool Bold, bool Wrap, IFontMetrics? Metrics) fitted;
    private float drawnSize;

    public string Text
    {
        get
        {
            if (fromChars)
            {
                text = new string(chars, 0, charCount);
                fromChars = false;
            }

            return text;
        }
        set
        {
            var next = value ?? "";
            if (Chars.SequenceEqual(next))
                return;
            text = next;
            fromChars = false;
            textVersion++;
            TextChanged();
        }
    }

    /// <summary>The text as characters, without making a string of a text given as characters.</summary>
    public ReadOnlySpan<char> Chars => fromChars ? chars.AsSpan(0, charCount) : text;

    /// <summary>Letter height, reference units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>
    /// The smallest letter height a text too long for its element is drawn at, reference units, for
    /// a label whose words change (a title that says why a level was lost); 0, or a size not below
    /// <see cref="FontSize"/>, never shrinks it.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>Breaks lines between words at the element's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>
    /// The letter height the text is drawn at, reference units: <see cref="FontSize"/> times the
    /// player's text size, or the largest size between the two that the element's box holds (between
    /// <see cref="MinFontSize"/> and that, for a label that may shrink); in a
    /// <see cref="SizeGroup"/>, grown only as much as every label of the group can grow.
    /// </summary>
    public float DrawnFontSize => SizeGroup is { } group ? FontSize * group.Growth() : FittedFontSize;

    /// <summary>Labels that grow together, so a row of buttons keeps one letter size.</summary>
    public LabelGroup? SizeGroup { get; internal set; }

    /// <summary>The size this label alone would be drawn at.</summary>
    internal float FittedFontSize
    {
        get
        {
            var scale = MathF.Max(1f, Game.Comfort.TextScale);
            var least = MinFontSize > 0f ? MathF.Min(MinFontSize, FontSize) : FontSize;
            if (scale <= 1f && least >= FontSize)
                return FontSize;
            var box = Owner.Rect is { } rect ? new Vector2(rect.Width, rect.Height) : Vector2.Zero;
            var key = (textVersion, box, FontSize, least, scale, Bold, WordWrap, (IFontMetrics?)Game.FontMetrics);
            if (key != fitted)
            {
                fitted = key;
                drawnSize = TextLayout.Fit(DisplayChars, box, least, FontSize * scale, Bold, WordWrap, Game.FontMetrics, lines ??= []);
            }

            return drawnSize;
        }
    }

    /// <summary>The text as drawn (markup such as links taken out).</summary>
    public virtual string DisplayText => Text;

    /// <summary>The drawn text's characters, read without making a string of a text set from characters.</summary>
    public virtual ReadOnlySpan<char> DisplayChars => Chars;

    /// <summary>Sets the text from characters; the same text again changes nothing.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Chars.SequenceEqual(value))
            return;
        if (chars.Length < value.Length)
            chars = new char[Math.Max(value.Length, 32)];
        value.CopyTo(chars);
        charCount = value.Length;
        fromChars = true;
        textVersion++;
        TextChanged();
    }

    private protected virtual void TextChanged()
    {
    }
}
