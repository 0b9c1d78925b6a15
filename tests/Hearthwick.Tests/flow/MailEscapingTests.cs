/*
 * Checks the two pieces that build a mail link: the escaping of its text and the test of the
 * address it goes to.
 */
namespace Hearthwick.Tests.Flow;

public sealed class MailEscapingTests
{
    /// <summary>
    /// Characters outside ASCII are escaped as their UTF-8 bytes, so é becomes %c3%a9, with
    /// lower-case hex digits. A space becomes %20 because mail programs may show a plus sign as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("A/B c+d\n", "A%2fB%20c%2bd%0a")]
    [InlineData("FEEDBACK/SUGGESTION/Hearthwick", "FEEDBACK%2fSUGGESTION%2fHearthwick")]
    [InlineData("plain-text_~.*()", "plain-text_~.*()")]
    [InlineData("@&;:<>=?'/!#%+${}^[]", "%40%26%3b%3a%3c%3e%3d%3f%27%2f%21%23%25%2b%24%7b%7d%5e%5b%5d")]
    [InlineData("\",\\|`", "%22%2c%5c%7c%60")]
    [InlineData("\t\u007f", "%09%7f")]
    [InlineData("é", "%c3%a9")]
    [InlineData("two  spaces", "two%20%20spaces")]
    public void A_mail_text_is_escaped_byte_by_byte_with_spaces_as_percent_20(string text, string escaped) =>
        Assert.Equal(escaped, GameEndHandler.MyEscapeURL(text));

    /// <summary>
    /// In a mail link, ? and &amp; introduce further fields such as cc, so an address holding them
    /// would change more than the recipient.
    /// </summary>
    [Theory]
    [InlineData("support@hearthwick.example", true)]
    [InlineData("help.desk@mail.hearthwick.example", true)]
    [InlineData("", false)]
    [InlineData("nobody", false)]
    [InlineData("a@b?cc=someone@else.example", false)]
    [InlineData("a@b&body=x", false)]
    [InlineData("a b@c.example", false)]
    [InlineData("a@b@c", false)]
    [InlineData("@c.example", false)]
    public void Only_a_plain_support_address_goes_into_the_mail_link(string address, bool plain) =>
        Assert.Equal(plain, MailAddress.IsPlain(address));
}
