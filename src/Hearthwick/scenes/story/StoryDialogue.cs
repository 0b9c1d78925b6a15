using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The dialogue overlay of the story levels: the mother's portrait and bubble on the left, the
/// other speaker's on the right, a big "Next" under them and "Skip" in the corner, under the story's
/// "Pause". Each level's
/// <see cref="ConversationScript"/> runs its own conversations on it.
/// </summary>
public sealed record StoryDialogue
{
    public const string HintText = "Follow the arrow to the glowing gate";

    private static readonly Vector2 PortraitSize = new(210f, 210f);
    private static readonly Vector2 BubbleSize = new(700f, 150f);

    public required SceneObject Root { get; init; }

    public required SceneObject ConversationUI { get; init; }

    public required Image Portrait1 { get; init; }

    public required Image Portrait2 { get; init; }

    public required SceneObject Bubble1 { get; init; }

    public required SceneObject Bubble2 { get; init; }

    public required Label Line1 { get; init; }

    public required Label Line2 { get; init; }

    public required Button Next { get; init; }

    public required Button Skip { get; init; }

    public static StoryDialogue Build(UiKit ui)
    {
        var root = ui.Scene.CreateInterface("Dialogue");
        root.Rect!.Stretch();
        root.AddComponent<DailogueSystem>();
        var overlay = ui.Scene.CreateInterface("ConversationUI", root);
        overlay.Rect!.Stretch();

        var portrait1 = Portrait(ui, overlay, "Portrait1", Anchors.BottomLeft, new Vector2(30f, 100f));
        var portrait2 = Portrait(ui, overlay, "Portrait2", Anchors.BottomRight, new Vector2(-30f, 100f));
        var (bubble1, line1) = Bubble(ui, overlay, "Bubble1", "Line1", Anchors.BottomLeft, new Vector2(255f, 190f));
        var (bubble2, line2) = Bubble(ui, overlay, "Bubble2", "Line2", Anchors.BottomRight, new Vector2(-255f, 190f));

        var next = ui.Button("NextLine", overlay, "Next", new Vector2(0f, UiKit.AdStripClearance + 14f), new Vector2(260f, 84f), Palette.Leaf, Anchors.Bottom);
        next.Rect!.Pivot = Anchors.Bottom;
        next.With<KeyPress>(k => k.target = next.GetComponent<Button>()!);
        // Under the story's Pause in the top-right corner.
        var below = GameHud.CornerInset + new Vector2(0f, GameHud.CornerButtonSize.Y + GameHud.CornerGap);
        var skip = ui.Button("SkipDialogue", overlay, "Skip", new Vector2(-below.X, -below.Y), new Vector2(GameHud.CornerButtonSize.X, 72f), Palette.Cream, Anchors.TopRight);
        skip.Rect!.Pivot = Anchors.TopRight;
        overlay.SetActive(false);

        return new StoryDialogue
        {
            Root = root,
            ConversationUI = overlay,
            Portrait1 = portrait1,
            Portrait2 = portrait2,
            Bubble1 = bubble1,
            Bubble2 = bubble2,
            Line1 = line1,
            Line2 = line2,
            Next = next.GetComponent<Button>()!,
            Skip = skip.GetComponent<Button>()!,
        };
    }

    /// <summary>Points a level's conversation script at this overlay.</summary>
    public void Attach(ConversationScript talk)
    {
        talk.ConversationUI = ConversationUI;
        talk.Player_1_Image = Portrait1;
        talk.Player_2_Image = Portrait2;
        talk.Player1_Text_Image = Bubble1;
        talk.Player2_Text_Image = Bubble2;
        talk.Player1_Text_Panel = Line1;
        talk.Player2_Text_Panel = Line2;
        talk.Next_Button = Next;
        talk.Skip_Button = Skip;
    }

    /// <summary>The story's controls in the top-right corner under its Pause, for the first walk of a run until a talk begins.</summary>
    public static FirstVisitControls BuildControls(UiKit ui, SceneObject talk)
    {
        var below = GameHud.CornerInset + new Vector2(0f, GameHud.CornerButtonSize.Y + GameHud.CornerGap);
        var size = new Vector2(GameHud.PauseControlsWidth, ControlsKit.HeightFor(ui.Scene.Game, SceneNames.GamePlayScene, 1));
        var card = ui.Controls(null, SceneNames.GamePlayScene, size, new Vector2(-below.X, -below.Y), 1, Palette.Veil, Anchors.TopRight);
        card.Rect!.Pivot = Anchors.TopRight;
        card.SetActive(false);
        return ui.Scene.Create("FirstVisitControls").With<FirstVisitControls>(f => (f.card, f.talk) = (card, talk)).GetComponent<FirstVisitControls>()!;
    }

    /// <summary>The hint low on the screen, shown for a moment when a story's walk begins.</summary>
    public static SceneObject BuildHint(UiKit ui)
    {
        // Low on the screen, where the conversation was: the goal marker and the map keep the top.
        var hint = ui.Card("Hint", null, new Vector2(760f, 86f), Palette.Veil, new Vector2(0f, UiKit.AdStripClearance + 24f), Anchors.Bottom);
        hint.Rect!.Pivot = Anchors.Bottom;
        hint.GetComponent<Image>()!.RaycastTarget = false;
        var text = ui.Text("HintLabel", hint, HintText, 36f, new Vector2(720f, 70f), default, Palette.Ink);
        text.GetComponent<Label>()!.Bold = true;
        hint.AddComponent<HideMessege>();
        hint.SetActive(false);
        return hint;
    }

    private static Image Portrait(UiKit ui, SceneObject overlay, string name, Vector2 corner, Vector2 offset)
    {
        var portrait = ui.Picture(name, overlay, PortraitSize, offset, null, Color.White, corner);
        portrait.Rect!.Pivot = corner;
        return portrait.GetComponent<Image>()!;
    }

    private static (SceneObject Bubble, Label Line) Bubble(UiKit ui, SceneObject overlay, string name, string lineName, Vector2 corner, Vector2 offset)
    {
        var bubble = ui.Card(name, overlay, BubbleSize, Palette.Cream, offset, corner);
        bubble.Rect!.Pivot = corner;
        var line = ui.Text(lineName, bubble, "", 36f, BubbleSize - new Vector2(60f, 30f), default, Palette.Ink);
        return (bubble, line.GetComponent<Label>()!);
    }
}
