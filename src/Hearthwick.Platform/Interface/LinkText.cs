using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A label whose text holds named links, written <c>&lt;link="privacy"&gt;Privacy Policy&lt;/link&gt;</c>.
/// The links' markup is not drawn; a click on a link's letters raises <see cref="OnLinkClicked"/>
/// with its name. Underline, bold, italic and colour tags around link words are taken out as well.
/// </summary>
public sealed class LinkText : Label, IPointerClickHandler
{
    private static readonly string[] PlainTags = ["u", "b", "i", "color"];
    private readonly List<TextLink> links = [];
    private string displayText = "";

    public GameEvent<string> OnLinkClicked { get; set; } = new();

    public override string DisplayText => displayText;

    public override ReadOnlySpan<char> DisplayChars => displayText;

    public IReadOnlyList<TextLink> Links => links;

    /// <summary>The name of the link whose letters are at a screen pixel, or null.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        if (links.Count == 0 || Owner.Rect is not { } rect)
            return null;
        var area = rect.ScreenRect;
        var scale = Scene.Interface.Scale;
        var local = (screenPoint - area.Min) / scale;
        var letter = TextLayout.LetterAt(displayText, area.Size / scale, DrawnFontSize, Bold, Alignment, WordWrap, Game.FontMetrics, local);
        foreach (var link in links)
        {
            if (link.Covers(letter))
                return link.Name;
        }

        return null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var name = LinkAt(pointer.Position);
        if (name is not null)
            OnLinkClicked.Invoke(name);
    }

    private protected override void TextChanged()
    {
        links.Clear();
        var source = Text;
        var shown = new System.Text.StringBuilder(source.Length);
        string? open = null;
        var openAt = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, out var end, out var tag, out var value, out var closing))
            {
                if (tag == "link")
                {
                    if (closing && open is not null)
                    {
                        links.Add(new TextLink(open, openAt, shown.Length - openAt));
                        open = null;
                    }
                    else if (!closing)
                    {
                        open = value ?? "";
                        openAt = shown.Length;
                    }

                    i = end;
                    continue;
                }

                if (Array.IndexOf(PlainTags, tag) >= 0)
                {
                    i = end;
                    continue;
                }
            }

            shown.Append(source[i]);
            i++;
        }

        // A link left open runs to the end of the text.
        if (open is not null)
            links.Add(new TextLink(open, openAt, shown.Length - openAt));
        displayText = shown.ToString();
    }

    /// <summary>Reads a tag such as &lt;link="name"&gt; or &lt;/link&gt; starting at a '&lt;'.</summary>
    private static bool TryTag(string source, int at, out int end, out string tag, out string? value, out bool closing)
    {
        end = source.IndexOf('>', at);
        tag = "";
        value = null;
        closing = false;
        if (end < 0)
            return false;
        var inner = source.AsSpan(at + 1, end - at - 1).Trim();
        end++;
        if (inner.Length > 0 && inner[0] == '/')
        {
            closing = true;
            inner = inner[1..].Trim();
        }

        var equals = inner.IndexOf('=');
        var name = equals < 0 ? inner : inner[..equals].Trim();
        tag = name.ToString().ToLowerInvariant();
        if (equals >= 0)
            value = inner[(equals + 1)..].Trim().Trim('"').Trim('\'').ToString();
        return tag.Length > 0;
    }
}
