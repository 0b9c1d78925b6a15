using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs the two-person conversations of a story level over the scene: a portrait and a speech
/// bubble for each speaker, one line at a time, Next to go on and Skip to end at once.
/// Conversation 0 starts by itself; the others start through <see cref="StartTalk"/>. Starting a
/// conversation always begins at its first line with both bubbles hidden, even while another is
/// showing, so it can neither read past its end nor be left impossible to close.
/// </summary>
public sealed class ConversationScript : Component
{
    public SceneObject ConversationUI = null!;
    public Image Player_1_Image = null!;
    public Image Player_2_Image = null!;
    public SceneObject Player1_Text_Image = null!;
    public SceneObject Player2_Text_Image = null!;
    public Label Player1_Text_Panel = null!;
    public Label Player2_Text_Panel = null!;
    public Button Next_Button = null!;
    public Button Skip_Button = null!;
    public ConversationText[] conversationText = [];

    /// <summary>The running conversation's place in <see cref="conversationText"/>.</summary>
    public int CurrentIndex;

    /// <summary>Fired when a conversation reaches its end (not on Skip).</summary>
    public GameEvent OnCompleteEvent = new();

    private int i;

    /// <summary>The line on show in the running conversation.</summary>
    public int LineIndex => i;

    protected override void OnEnable() => DisableObjects();

    protected override void OnStart()
    {
        Next_Button.OnClick.Add(Next);
        Skip_Button.OnClick.Add(Skip);
        StartTalk(0);
    }

    public void StartTalk(int Index)
    {
        if (!ConversationUI.ActiveSelf)
            ConversationUI.SetActive(true);
        CurrentIndex = Index;
        i = 0;
        DisableObjects();
        var conversation = conversationText[Index];
        Player_1_Image.Sprite = conversation.People[0];
        Player_2_Image.Sprite = conversation.People[1];
        DisplayText();
    }

    public void DisableObjects()
    {
        Player1_Text_Image.SetActive(false);
        Player2_Text_Image.SetActive(false);
        Player_1_Image.Owner.SetActive(false);
        Player_2_Image.Owner.SetActive(false);
    }

    public void DisplayText()
    {
        var conversation = conversationText[CurrentIndex];
        if (i != conversation.Text.Length)
        {
            Label target;
            if (i == 0)
            {
                Player1_Text_Image.SetActive(true);
                Player_1_Image.Owner.SetActive(true);
                target = Player1_Text_Panel;
            }
            else if (i % 2 == 1)
            {
                Player_1_Image.Owner.SetActive(false);
                Player_2_Image.Owner.SetActive(true);
                Player2_Text_Image.SetActive(true);
                Player1_Text_Image.SetActive(false);
                target = Player2_Text_Panel;
            }
            else
            {
                Player_2_Image.Owner.SetActive(false);
                Player_1_Image.Owner.SetActive(true);
                Player2_Text_Image.SetActive(false);
                Player1_Text_Image.SetActive(true);
                target = Player1_Text_Panel;
            }

            target.Text = conversation.Text[i];
            return;
        }

        ConversationUI.SetActive(false);
        conversation.OnCompleteEvent.Invoke();
        OnCompleteEvent.Invoke();
        DisableObjects();
        i = 0;
    }

    public void Next()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        i++;
        DisplayText();
    }

    public void Skip()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        ConversationUI.SetActive(false);
        DisableObjects();
        conversationText[CurrentIndex].OnCompleteEvent.Invoke();
        i = 0;
    }
}
