using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>A place on a story's path where a further conversation starts, the first time the mother walks in and never again.</summary>
public sealed class TalkTrigger : Component
{
    public ConversationScript conversation = null!;

    /// <summary>The conversation started, by its place in the script's list.</summary>
    public int conversationIndex = 1;

    private bool talked;

    protected override void OnTriggerEnter(Collider other)
    {
        if (talked || !other.CompareTag(ThirdPersonCharacter.PlayerTag))
            return;
        talked = true;
        conversation.StartTalk(conversationIndex);
    }
}
