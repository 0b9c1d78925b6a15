/*
 * Checks that label text set from characters and from strings reads back alike, whichever came
 * last, and that link markup is removed from what is displayed.
 */
namespace Hearthwick.Platform.Tests.Interface;

public class LabelTests
{
    [Fact]
    public void A_text_given_as_characters_reads_back_as_the_same_string_and_a_later_string_replaces_it()
    {
        var label = new Label();
        label.SetText("Time 0:04:13".AsSpan());
        Assert.Equal("Time 0:04:13", label.Text);
        Assert.Equal("Time 0:04:13", label.DisplayText);

        // Setting characters again after Text was read shows that the string handed out earlier is
        // not returned for the new characters.
        label.SetText("Time 0:04:14".AsSpan());
        Assert.True(label.Chars.SequenceEqual("Time 0:04:14"));
        Assert.Equal("Time 0:04:14", label.Text);

        label.Text = "Laps : 1/3";
        Assert.Equal("Laps : 1/3", label.Text);
        label.SetText("Lap 0:01:02".AsSpan());
        Assert.Equal("Lap 0:01:02", label.Text);
    }

    [Fact]
    public void A_link_text_given_as_characters_shows_its_links_taken_out()
    {
        var label = new LinkText();
        label.SetText("Read the <link=\"privacy\">Privacy Policy</link>".AsSpan());
        Assert.Equal("Read the Privacy Policy", label.DisplayText);
    }
}
