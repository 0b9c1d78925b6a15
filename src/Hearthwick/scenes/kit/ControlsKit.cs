using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Builds a scene's controls card: under a "Controls" heading, a grid of lines, each the pictures
/// of what to press (key caps, a gamepad's round buttons and triggers, the mouse, the stick) and
/// what it does; one grid for the mouse and keys, one for a gamepad, shown by <see cref="ControlsCard"/>.
/// </summary>
public static class ControlsKit
{
    private const float Padding = 18f;
    private const float HeadingHeight = 44f;
    private const float Gap = 6f;

    /// <summary>Height of one line of controls, reference units.</summary>
    public const float LineHeight = 56f;

    private static readonly Color CapEdge = new(0.72f, 0.52f, 0.36f);

    /// <summary>
    /// The card of <paramref name="scene"/>'s controls, <paramref name="columns"/> lines a row; with no
    /// colour it is see-through, for a card that sits inside another.
    /// </summary>
    public static SceneObject Controls(this UiKit ui, SceneObject? parent, string scene, Vector2 size, Vector2 offset, int columns, Color? color = null, Vector2? anchor = null)
    {
        var card = color is { } back ? ui.Card("ControlsCard", parent, size, back, offset, anchor) : Group(ui, parent, size, offset, anchor);
        card.GetComponent<Image>()?.RaycastTarget = false;
        ui.Text("ControlsHeading", card, "Controls", 28f, new Vector2(size.X - (2f * Padding), HeadingHeight), new Vector2(0f, -Padding), Palette.Wood, Anchors.Top).LabelOf().Bold = true;
        var (mouse, pad) = GameControls.For(ui.Scene.Game, scene);
        var shows = card.AddComponent<ControlsCard>();
        shows.mouseAndKeys = Grid(ui, card, "MouseKeysControls", mouse, size, columns);
        shows.gamepad = Grid(ui, card, "GamepadControls", pad, size, columns);
        return card;
    }

    /// <summary>The height a card of the scene's controls needs, <paramref name="columns"/> lines a row.</summary>
    public static float HeightFor(Game game, string scene, int columns)
    {
        var (mouse, pad) = GameControls.For(game, scene);
        var rows = (Math.Max(mouse.Count, pad.Count) + columns - 1) / columns;
        return (2f * Padding) + HeadingHeight + (Math.Max(1, rows) * LineHeight);
    }

    private static SceneObject Group(UiKit ui, SceneObject? parent, Vector2 size, Vector2 offset, Vector2? anchor)
    {
        var group = ui.Scene.CreateInterface("ControlsCard", parent);
        var at = anchor ?? Anchors.Center;
        group.Rect!.Anchor(at, at, size, offset);
        return group;
    }

    private static SceneObject Grid(UiKit ui, SceneObject card, string name, IReadOnlyList<ControlItem> items, Vector2 size, int columns)
    {
        var grid = ui.Scene.CreateInterface(name, card);
        grid.Rect!.Stretch(Padding, Padding, Padding, Padding + HeadingHeight);
        var inner = size - new Vector2(2f * Padding, (2f * Padding) + HeadingHeight);
        var rows = Math.Max(1, (items.Count + columns - 1) / columns);
        var cell = new Vector2(inner.X / columns, MathF.Min(76f, inner.Y / rows));
        for (var i = 0; i < items.Count; i++)
        {
            var corner = new Vector2((i % columns) * cell.X, -(i / columns) * cell.Y);
            Line(ui, grid, "Control" + i, items[i], corner, cell);
        }

        return grid;
    }

    /// <summary>One line: its pictures from the left of its cell, its caption (the line's first label) in the rest.</summary>
    private static void Line(UiKit ui, SceneObject grid, string name, ControlItem item, Vector2 corner, Vector2 cell)
    {
        var line = ui.Scene.CreateInterface(name, grid);
        line.Rect!.Anchor(Anchors.TopLeft, Anchors.TopLeft, cell, corner);
        var side = MathF.Min(52f, cell.Y - 12f);
        var pictures = item.Pictures.Sum(p => Width(p, side) + Gap);
        var captionWidth = MathF.Max(40f, cell.X - pictures - 14f);
        ui.Text("ControlText", line, item.Caption, 26f, new Vector2(captionWidth, cell.Y - 6f), new Vector2(pictures + 6f, 0f), Palette.Ink, Anchors.Left, TextAlignment.Left);
        var x = 0f;
        foreach (var picture in item.Pictures)
            x += Picture(ui, line, picture, side, x) + Gap;
    }

    /// <summary>How wide a picture is drawn on a line of pictures <paramref name="side"/> high.</summary>
    private static float Width(ControlPicture picture, float side) => picture switch
    {
        { IsMouse: true } or { IsStick: true } or { Key: Key.PadA or Key.PadB or Key.PadX or Key.PadY } => side,
        { Key: Key.PadLeftTrigger or Key.PadRightTrigger } => side * 1.2f,
        _ => MathF.Max(side, (KeyNames.Caption(picture.Key).Length * 15f) + 24f),
    };

    /// <summary>Draws one picture at <paramref name="x"/> along the line; its width.</summary>
    private static float Picture(UiKit ui, SceneObject line, ControlPicture picture, float side, float x)
    {
        if (picture.IsMouse || picture.IsStick)
        {
            var drawn = ui.Picture(picture.IsMouse ? "MousePicture" : "StickPicture", line, new Vector2(side, side), new Vector2(x, 0f),
                picture.IsMouse ? ControlPictures.Mouse : ControlPictures.Stick, anchor: Anchors.Left);
            Settle(drawn);
            return side;
        }

        var caption = KeyNames.Caption(picture.Key);
        var key = picture.Key;
        var width = Width(picture, side);
        if (key is Key.PadA or Key.PadB or Key.PadX or Key.PadY)
            return Cap(ui, line, "Button" + caption, caption, width, side, x, PadColor(key), side * 0.5f, Color.White);
        if (key is Key.PadLeftTrigger or Key.PadRightTrigger)
            return Cap(ui, line, "Trigger" + caption, caption, width, side, x, ContentColors.Steel, 12f, Palette.Ink);
        return Cap(ui, line, "Key" + caption, caption, width, side, x, Palette.Cream, 10f, Palette.Ink, edge: true);
    }

    private static float Cap(UiKit ui, SceneObject line, string name, string caption, float width, float height, float x, Color face, float radius, Color ink, bool edge = false)
    {
        if (edge)
        {
            var under = ui.Picture(name + "Edge", line, new Vector2(width, height), new Vector2(x, -3f), color: CapEdge, anchor: Anchors.Left);
            under.GetComponent<Image>()!.CornerRadius = radius;
            Settle(under);
        }

        var cap = ui.Picture(name, line, new Vector2(width, height - (edge ? 3f : 0f)), new Vector2(x, edge ? 1.5f : 0f), color: face, anchor: Anchors.Left);
        cap.GetComponent<Image>()!.CornerRadius = radius;
        Settle(cap);
        var text = ui.Text("KeyText", cap, caption, height * 0.5f, new Vector2(width - 4f, height - 6f), default, ink);
        text.LabelOf().Bold = true;
        text.LabelOf().WordWrap = false;
        return width;
    }

    /// <summary>Left-anchored with its own left edge on the anchor, not catching the pointer.</summary>
    private static void Settle(SceneObject picture)
    {
        picture.Rect!.Pivot = Anchors.Left;
        picture.GetComponent<Image>()!.RaycastTarget = false;
    }

    private static Color PadColor(Key key) => key switch
    {
        Key.PadA => new Color(0.36f, 0.66f, 0.36f),
        Key.PadB => ContentColors.ToyRed,
        Key.PadX => new Color(0.30f, 0.50f, 0.85f),
        _ => new Color(0.90f, 0.70f, 0.20f),
    };
}
