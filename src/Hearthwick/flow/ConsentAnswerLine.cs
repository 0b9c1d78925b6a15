using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The consent card's line with the answer the player gave last, on the label of its own object:
/// read from the store each time the card opens, so the card asked again from the menu shows what
/// a Yes or a No would change.
/// </summary>
public sealed class ConsentAnswerLine : Component
{
    public const string AgreedText = "Your answer now: Yes";

    public const string DeclinedText = "Your answer now: No";

    public const string UnansweredText = "You have not answered yet.";

    protected override void OnEnable()
    {
        if (GetComponent<Label>() is not { } label)
            return;
        if (Prefs.GetInt(ProgressKeys.TermsShown, 0) == 0)
            label.Text = UnansweredText;
        else
            label.Text = Prefs.GetInt(ProgressKeys.UserConsent, 0) != 0 ? AgreedText : DeclinedText;
    }
}
