namespace Hearthwick.Platform;

/// <summary>
/// The full-screen ad card of the local ad client, as the player meets it: a card in the middle of
/// the screen with a close button in its top-right corner. While it shows it takes every tap and
/// key before the game sees them: a press on the close button, or the back key, closes it; any
/// other tap does nothing, so what lies under the card is never pressed through it.
/// </summary>
public static class InterstitialCard
{
    /// <summary>What a script's click names the close button by while the card shows.</summary>
    public const string CloseName = "AdClose";

    /// <summary>The card's size at the 1280 x 720 reference size.</summary>
    public const float Width = 900f;
    public const float Height = 540f;

    /// <summary>The close button's side and its margin from the card's corner, at the reference size.</summary>
    public const float CloseSide = 56f;
    public const float CloseMargin = 16f;

    /// <summary>The card on a screen of that size, in screen pixels (origin bottom-left).</summary>
    public static Rect Card(int screenWidth, int screenHeight, float scale)
    {
        var w = Width * scale;
        var h = Height * scale;
        return new Rect((screenWidth - w) * 0.5f, (screenHeight - h) * 0.5f, w, h);
    }

    /// <summary>The close button in the card's top-right corner, in screen pixels (origin bottom-left).</summary>
    public static Rect Close(int screenWidth, int screenHeight, float scale)
    {
        var card = Card(screenWidth, screenHeight, scale);
        var side = CloseSide * scale;
        var margin = CloseMargin * scale;
        return new Rect(card.XMax - side - margin, card.YMax - side - margin, side, side);
    }

    /// <summary>Runs before the scene sees the frame's input: while the card shows, it has all of it.</summary>
    internal static void TakeInput(Game game)
    {
        var ads = game.Services.Ads;
        if (ads.InterstitialPlacement is null)
            return;
        var input = game.Input;
        var screen = game.Screen;
        var onClose = input.RawPointerPressed && Close(screen.Width, screen.Height, game.Scene.Interface.Scale).Contains(input.PointerPosition);
        if (onClose || input.RawKeyDown(Key.Escape))
            ads.CloseInterstitial();
        input.Withhold();
    }
}
