using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The garden walk's spots: those of any story, and the place on the path where the father,
/// tending his roses, stops the mother for a second conversation.
/// </summary>
public sealed record GardenWalkPlace(Vector3 MotherStart, float ViewYaw, Vector3 Companion, Vector3 AlsoThere, Vector3 Gate, Vector3 GateTarget, Vector3 TalkAt, SceneObject Content)
    : StoryPlace(MotherStart, ViewYaw, Companion, AlsoThere, Gate, GateTarget)
{
    /// <summary>The conversation by the roses, the mother first.</summary>
    public static readonly IReadOnlyList<string> RoseTalk =
    [
        "Your roses are blooming beautifully.",
        "They love the sunshine, like you. Enjoy your walk, love.",
        "I will. The bench at the end of the path is calling me.",
        "Breathe in the flowers on the way. I'll bring lemonade!",
    ];

    /// <summary>Gives the walk's conversation script its second conversation, started on the path.</summary>
    public void AddSecondTalk(ConversationScript talk)
    {
        talk.conversationText = [.. talk.conversationText, StoryLevel.Conversation(FamilyMember.Father, RoseTalk)];
        var scene = Content.Scene;
        scene.Create("RoseTalk", Content).At(TalkAt.X, 0f, TalkAt.Z)
            .With<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(8f, 2f, 1.2f);
                b.Center = new Vector3(0f, 1f, 0f);
            })
            .With<TalkTrigger>(t =>
            {
                t.conversation = talk;
                t.conversationIndex = 1;
            });
    }
}
