/*
 * Runs the dialogue overlay in a scene that holds only a camera, the overlay and one
 * ConversationScript. Start builds that scene from plain arrays of lines and hooks a recorder to
 * every completion event, so a test clicks Next or Skip and then reads both the bubbles and the
 * order in which the events fired. The first conversation is already showing when Start returns.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>Two-person conversations on the story's dialogue overlay, in a small room of their own.</summary>
public sealed class ConversationTests
{
    private sealed class Talk
    {
        public required GameDriver Game { get; init; }

        public required ConversationScript Script { get; init; }

        /// <summary>
        /// The same list the event handlers add to, so it goes on filling while the test clicks.
        /// </summary>
        public required List<string> Events { get; init; }

        public string Line(string name) => Game.Object(name).GetComponent<Label>()!.Text;
    }

    /// <summary>
    /// Each array is one conversation, and an empty array is a conversation without lines.
    /// </summary>
    private static Talk Start(params string[][] conversations)
    {
        var events = new List<string>();
        var setup = new LambdaSceneSetup("TalkRoom", scene =>
        {
            scene.Create("Camera").With<Camera>();
            var dialogue = StoryDialogue.Build(new UiKit(scene));
            var script = scene.Create("Story").AddComponent<ConversationScript>();
            dialogue.Attach(script);
            // The first conversation is with the daughter and any later one with the father, so
            // the second portrait tells which of them is showing. Each one's event records its own
            // number.
            script.conversationText = [.. conversations.Select((lines, n) =>
                StoryLevel.Conversation(n == 0 ? FamilyMember.Daughter : FamilyMember.Father, lines, new GameEvent().Add(() => events.Add("conversation " + n))))];
            script.OnCompleteEvent.Add(() => events.Add("script"));
        });
        var game = new GameDriver(scenes: [setup]).Start("TalkRoom");
        game.Frames(1);
        return new Talk { Game = game, Script = game.Scene.FindObjectOfType<ConversationScript>()!, Events = events };
    }

    [Fact]
    public void Three_lines_go_speaker_1_speaker_2_speaker_1_and_the_last_Next_ends_with_both_events_in_order()
    {
        var talk = Start(["One", "Two", "Three"]);
        talk.Game.ExpectActive("Bubble1");
        talk.Game.ExpectActive("Portrait1");
        talk.Game.ExpectInactive("Bubble2");
        Assert.Equal("One", talk.Line("Line1"));

        talk.Game.Click("NextLine");
        talk.Game.ExpectActive("Bubble2").ExpectActive("Portrait2");
        talk.Game.ExpectInactive("Bubble1").ExpectInactive("Portrait1");
        Assert.Equal("Two", talk.Line("Line2"));

        talk.Game.Click("NextLine");
        talk.Game.ExpectActive("Bubble1").ExpectActive("Portrait1");
        talk.Game.ExpectInactive("Bubble2").ExpectInactive("Portrait2");
        Assert.Equal("Three", talk.Line("Line1"));

        talk.Game.Click("NextLine");
        talk.Game.ExpectInactive("ConversationUI");
        // The conversation's own event comes before the script's, so a handler of the script's
        // event can rely on the other having run.
        Assert.Equal(["conversation 0", "script"], talk.Events);
        // Back at the first line, ready for the next talk.
        Assert.Equal(0, talk.Script.LineIndex);
    }

    [Fact]
    public void Skip_on_line_1_hides_everything_and_fires_only_the_conversations_event()
    {
        var talk = Start(["One", "Two", "Three"]);
        talk.Game.Click("NextLine").Click("SkipDialogue");

        talk.Game.ExpectInactive("ConversationUI");
        // The script's completion event is missing on purpose: it marks a talk read to its end,
        // and a skipped one does not raise it.
        Assert.Equal(["conversation 0"], talk.Events);
        Assert.Equal(0, talk.Script.LineIndex);
    }

    [Fact]
    public void A_conversation_started_while_another_shows_begins_at_its_first_line_and_can_be_read_to_its_end()
    {
        var talk = Start(["One", "Two", "Three"], ["Rose one", "Rose two"]);
        talk.Game.Click("NextLine");

        talk.Script.StartTalk(1);
        Assert.Equal("Rose one", talk.Line("Line1"));
        talk.Game.ExpectInactive("Bubble2");
        // The second portrait is hidden while the first speaker talks, so an ordinary search might
        // not find it.
        Assert.Same(Portraits.Father, talk.Game.Scene.FindIncludingInactive("Portrait2")!.GetComponent<Image>()!.Sprite);

        talk.Game.Click("NextLine");
        Assert.Equal("Rose two", talk.Line("Line2"));
        talk.Game.Click("NextLine");
        talk.Game.ExpectInactive("ConversationUI");
        // The talk that was cut off records nothing, neither when it is replaced nor later.
        Assert.Equal(["conversation 1", "script"], talk.Events);
    }

    [Fact]
    public void A_conversation_with_no_lines_ends_as_it_starts()
    {
        // The array type is written out because Start([]) would mean no conversations at all, not
        // one conversation with no lines.
        var talk = Start(new string[][] { [] });

        talk.Game.ExpectInactive("ConversationUI");
        Assert.Equal(["conversation 0", "script"], talk.Events);
    }

    [Fact]
    public void Next_and_Skip_do_nothing_while_the_scripts_object_is_off()
    {
        var talk = Start(["One", "Two"]);
        talk.Script.Owner.SetActive(false);

        // Called on the script directly, so that it is the script's own check that is tested and
        // not whether a button can be clicked.
        talk.Script.Next();
        talk.Script.Skip();

        talk.Game.ExpectActive("ConversationUI");
        Assert.Equal("One", talk.Line("Line1"));
        Assert.Empty(talk.Events);
    }
}
