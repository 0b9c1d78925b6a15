using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>One prepared conversation between two speakers, filled in the scene setup.</summary>
public sealed class ConversationText
{
    /// <summary>The two portraits: speaker 1 first, then speaker 2.</summary>
    public Sprite[] People = [];

    /// <summary>The lines in speaking order: even lines are speaker 1's, odd lines speaker 2's.</summary>
    public string[] Text = [];

    /// <summary>Fired when this conversation ends, by its last line or by Skip.</summary>
    public GameEvent OnCompleteEvent = new();
}
