using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using GameImage = Hearthwick.Platform.Image;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// The interface canvas over the 3D picture: every active element in drawing order, its image
/// (sprite or plain colour, tinted, cut to its fill) and its label; a pressed button sits a
/// little lower. Screen rectangles count y up from the bottom; raylib counts it down from the top.
/// </summary>
internal sealed class CanvasPass(LabelPainter painter, GpuTextures textures, DrawCalls calls)
{
    /// <summary>Pixels a pressed button moves down.</summary>
    private const float PressedDrop = 2f;

    private readonly List<RectTransform> elements = [];

    public void Draw(Scene scene, int screenHeight)
    {
        var canvas = scene.Interface;
        canvas.CollectElements(elements);
        for (var i = 0; i < elements.Count; i++)
        {
            var rect = elements[i];
            var owner = rect.Owner;
            var box = ToWindow(rect.ScreenRect, screenHeight);
            var button = owner.GetComponent<Button>();
            if (button is not null && button.IsPressed)
                box.Y += PressedDrop;
            var image = owner.GetComponent<GameImage>();
            if (image is not null && image.IsActiveAndEnabled)
            {
                if (IsTurned(rect, out var degrees))
                    DrawTurned(image, rect, canvas.Scale, degrees, screenHeight);
                else if (!ShadeAround(image, box, i, canvas.Scale, screenHeight))
                    DrawImage(image, box, canvas.Scale);
            }
            var label = owner.GetComponent<Label>();
            if (label is not null && label.IsActiveAndEnabled)
            {
                var links = (label as LinkText)?.Links;
                painter.Draw(label.DisplayChars, box, label.DrawnFontSize * canvas.Scale, label.Alignment, label.WordWrap, label.Bold, ColorBytes.From(label.DrawColor), links);
            }
        }
    }

    /// <summary>
    /// A see-through veil under an open panel's card (a pause, a help card) is drawn only round the
    /// card: the card hides what is under it at once, and on a software renderer a veil over the
    /// whole window costs as much as drawing the picture again. False when the element is not
    /// such a veil, or the next element is not a plain card wholly inside it.
    /// </summary>
    private bool ShadeAround(GameImage veil, Vector4 box, int index, float scale, int screenHeight)
    {
        var color = veil.DrawColor;
        if (index + 1 >= elements.Count || veil.Sprite is not null || color.A >= 1f || color.A <= 0f || veil.FillAmount < 1f || veil.CornerRadius * scale > 0.5f)
            return false;
        var next = elements[index + 1];
        var card = next.Owner.GetComponent<GameImage>();
        if (card is null || !card.IsActiveAndEnabled || card.Sprite is not null || card.DrawColor.A < 1f || card.FillAmount < 1f || IsTurned(next, out _))
            return false;
        var inner = ToWindow(next.ScreenRect, screenHeight);
        if (next.Owner.GetComponent<Button>() is { IsPressed: true })
            inner.Y += PressedDrop;
        // Inside the card's rounded corners the veil still shows, so the part left out stops short of them.
        var inset = MathF.Ceiling(card.CornerRadius * scale);
        float left = inner.X + inset, top = inner.Y + inset, right = inner.X + inner.Z - inset, bottom = inner.Y + inner.W - inset;
        if (left >= right || top >= bottom || left < box.X || top < box.Y || right > box.X + box.Z || bottom > box.Y + box.W)
            return false;
        var tint = ColorBytes.From(color);
        calls.Rectangle(new Rectangle(box.X, box.Y, box.Z, top - box.Y), tint);
        calls.Rectangle(new Rectangle(box.X, bottom, box.Z, box.Y + box.W - bottom), tint);
        calls.Rectangle(new Rectangle(box.X, top, left - box.X, bottom - top), tint);
        calls.Rectangle(new Rectangle(right, top, box.X + box.Z - right, bottom - top), tint);
        return true;
    }

    /// <summary>A screen rectangle (bottom-left origin) as x, y, width, height in window pixels (top-left origin).</summary>
    public static Vector4 ToWindow(Rect screen, int screenHeight) =>
        new(screen.X, screenHeight - screen.Y - screen.Height, screen.Width, screen.Height);

    private void DrawImage(GameImage image, Vector4 box, float scale)
    {
        var color = image.DrawColor;
        if (color.A <= 0f || image.FillAmount <= 0f)
            return;
        var tint = ColorBytes.From(color);
        var fill = image.FillAmount;
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(image, box, tint);
            return;
        }

        var sprite = image.Sprite;
        var source = sprite is null ? default : new Rectangle(0, 0, sprite.Width, sprite.Height);
        if (sprite is not null && image.PreserveAspect)
            box = Fit(box, sprite.Width / (float)sprite.Height);
        if (fill < 1f)
            Cut(image, ref box, ref source, fill);
        var target = new Rectangle(box.X, box.Y, box.Z, box.W);
        if (sprite is not null)
        {
            // A sprite turned about the axis facing the player (a wobbling star) turns about its centre;
            // raylib turns clockwise on screen, the interface counter-clockwise.
            var turn = image.Owner.Transform.EulerAngles.Z;
            var half = new Vector2(target.Width * 0.5f, target.Height * 0.5f);
            var placed = turn == 0f ? target : new Rectangle(target.X + half.X, target.Y + half.Y, target.Width, target.Height);
            calls.Quad(textures.Get(sprite), source, placed, turn == 0f ? Vector2.Zero : half, -turn, tint);
            return;
        }

        var radius = image.CornerRadius * scale;
        if (radius > 0.5f)
            calls.RoundedRectangle(target, MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(box.Z, box.W))), 8, tint);
        else
            calls.Rectangle(target, tint);
    }

    /// <summary>Whether the element is turned in the screen's plane, and by how many degrees (anticlockwise, y up).</summary>
    private static bool IsTurned(RectTransform rect, out float degrees)
    {
        var world = rect.LocalToWorld;
        degrees = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        return MathF.Abs(degrees) > 0.01f;
    }

    /// <summary>A turned image (a radar sweep, a pointer) drawn at its own size, turned round its pivot.</summary>
    private void DrawTurned(GameImage image, RectTransform rect, float scale, float degrees, int screenHeight)
    {
        var color = image.DrawColor;
        if (color.A <= 0f || image.FillAmount <= 0f)
            return;
        var world = rect.LocalToWorld;
        var stretch = MathF.Sqrt((world.M11 * world.M11) + (world.M12 * world.M12));
        var width = rect.Width * scale * stretch;
        var height = rect.Height * scale * stretch;
        var pivot = rect.ScreenPivot;
        var target = new Rectangle(pivot.X, screenHeight - pivot.Y, width, height);
        var origin = new Vector2(rect.Pivot.X * width, (1f - rect.Pivot.Y) * height);
        var tint = ColorBytes.From(color);
        // raylib turns clockwise on a screen counted downwards: the same turn, opposite sign.
        if (image.Sprite is { } sprite)
            calls.Quad(textures.Get(sprite), new Rectangle(0, 0, sprite.Width, sprite.Height), target, origin, -degrees, tint);
        else
            calls.TurnedRectangle(target, origin, -degrees, tint);
    }

    private static void Cut(GameImage image, ref Vector4 box, ref Rectangle source, float fill)
    {
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var keep = box.Z * fill;
            var sourceKeep = source.Width * fill;
            if (image.FillOrigin == 1)
            {
                box.X += box.Z - keep;
                source.X += source.Width - sourceKeep;
            }

            box.Z = keep;
            source.Width = sourceKeep;
            return;
        }

        var keepHeight = box.W * fill;
        var sourceKeepHeight = source.Height * fill;
        if (image.FillOrigin == 0)
        {
            // From the bottom: the window's top edge moves down.
            box.Y += box.W - keepHeight;
            source.Y += source.Height - sourceKeepHeight;
        }

        box.W = keepHeight;
        source.Height = sourceKeepHeight;
    }

    private void DrawRadial(GameImage image, Vector4 box, RayColor tint)
    {
        var centre = new Vector2(box.X + (box.Z * 0.5f), box.Y + (box.W * 0.5f));
        var radius = MathF.Min(box.Z, box.W) * 0.5f;
        // raylib's angles run clockwise on screen from +x; the fill origin names bottom, right, top, left.
        var start = image.FillOrigin switch
        {
            1 => 0f,
            2 => 270f,
            3 => 180f,
            _ => 90f,
        };
        var sweep = 360f * image.FillAmount;
        if (image.FillClockwise)
            calls.Sector(centre, radius, start, start + sweep, 48, tint);
        else
            calls.Sector(centre, radius, start - sweep, start, 48, tint);
    }

    private static Vector4 Fit(Vector4 box, float aspect)
    {
        var width = box.Z;
        var height = box.W;
        if (width / height > aspect)
            width = height * aspect;
        else
            height = width / aspect;
        return new Vector4(box.X + ((box.Z - width) * 0.5f), box.Y + ((box.W - height) * 0.5f), width, height);
    }
}
