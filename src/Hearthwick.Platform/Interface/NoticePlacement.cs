namespace Hearthwick.Platform;

/// <summary>
/// Where the game's notices sit: at the top centre of the screen, lowered past the panels of the
/// interface they would cover there (a notice over a panel's top edge hides its title), so the
/// player reads both. A backdrop that fills most of the screen is not a panel.
/// </summary>
public static class NoticePlacement
{
    // The most of the screen's area a panel covers; a larger image is a backdrop or a dimmer.
    private const float LargestPanel = 0.6f;

    /// <summary>
    /// The distance from the top of the screen, pixels, at which a centred box of that size covers
    /// no panel, at least <paramref name="margin"/>; the margin itself when no place in the upper
    /// three quarters of the screen is clear.
    /// </summary>
    public static float Top(Scene scene, float width, float height, float margin, float gap, List<RectTransform> elements)
    {
        var screen = scene.Game.Screen;
        var left = (screen.Width - width) * 0.5f;
        var right = left + width;
        scene.Interface.CollectElements(elements);
        var top = margin;
        for (var moved = true; moved && top + height <= screen.Height * 0.75f;)
        {
            moved = false;
            foreach (var element in elements)
            {
                var panel = element.ScreenRect;
                var panelTop = screen.Height - panel.YMax;
                var panelBottom = screen.Height - panel.Y;
                if (panel.X >= right || panel.XMax <= left || panelTop >= top + height || panelBottom <= top || !IsPanel(element, screen))
                    continue;
                top = panelBottom + gap;
                moved = true;
            }
        }

        return top + height <= screen.Height * 0.75f ? top : margin;
    }

    private static bool IsPanel(RectTransform element, ScreenSize screen)
    {
        var image = element.Owner.GetComponent<Image>();
        var rect = element.ScreenRect;
        return image is { IsActiveAndEnabled: true } && image.DrawColor.A > 0f && rect.Width * rect.Height < LargestPanel * screen.Width * screen.Height;
    }
}
