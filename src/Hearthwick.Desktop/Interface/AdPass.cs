using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// The local ad client's pictures: a strip along the bottom while a banner shows, a full-screen
/// card while an interstitial shows, where <see cref="InterstitialCard"/> places it (the game
/// closes it on a press of its close button).
/// </summary>
internal sealed class AdPass(FontBook fonts, DrawCalls calls)
{
    /// <summary>Banner height at the 1280 x 720 reference size.</summary>
    public const float BannerHeight = 56f;

    private static readonly RayColor Strip = new(40, 40, 48, 235);
    private static readonly RayColor Card = new(250, 246, 238, 255);
    private static readonly RayColor Shade = new(0, 0, 0, 160);
    private static readonly RayColor Ink = new(40, 40, 48, 255);
    private static readonly RayColor Light = new(245, 245, 245, 255);
    private static readonly RayColor Close = new(214, 96, 84, 255);

    private readonly char[] buffer = new char[64];

    public void Draw(Game game, int width, int height, float scale)
    {
        var ads = game.Services.Ads;
        if (ads.BannerPlacement is int banner)
        {
            var h = BannerHeight * scale;
            calls.Rectangle(new Rectangle(0, height - h, width, h), Strip);
            var text = Format("Ad - placement ", banner);
            var size = 24f * scale;
            var measured = fonts.Measure(text, size);
            fonts.DrawLine(text, new Vector2((width - measured.X) * 0.5f, height - h + ((h - size) * 0.5f)), size, Light);
        }

        if (ads.InterstitialPlacement is int full)
        {
            calls.Rectangle(new Rectangle(0, 0, width, height), Shade);
            var card = CardRect(width, height, scale);
            calls.RoundedRectangle(card, 0.08f, 8, Card);
            var text = Format("Ad - placement ", full);
            var size = 40f * scale;
            var measured = fonts.Measure(text, size);
            fonts.DrawLine(text, new Vector2(card.X + ((card.Width - measured.X) * 0.5f), card.Y + ((card.Height - size) * 0.5f)), size, Ink);
            var close = CloseRect(width, height, scale);
            calls.RoundedRectangle(close, 0.5f, 8, Close);
            var x = fonts.Measure("X", 28f * scale);
            fonts.DrawLine("X", new Vector2(close.X + ((close.Width - x.X) * 0.5f), close.Y + ((close.Height - (28f * scale)) * 0.5f)), 28f * scale, Light);
        }
    }

    /// <summary>The card, in window pixels (top-left origin).</summary>
    private static Rectangle CardRect(int width, int height, float scale) => ToWindow(InterstitialCard.Card(width, height, scale), height);

    /// <summary>The card's close button, in window pixels (top-left origin).</summary>
    private static Rectangle CloseRect(int width, int height, float scale) => ToWindow(InterstitialCard.Close(width, height, scale), height);

    private static Rectangle ToWindow(Rect screen, int height) => new(screen.X, height - screen.YMax, screen.Width, screen.Height);

    private ReadOnlySpan<char> Format(string prefix, int number)
    {
        prefix.AsSpan().CopyTo(buffer);
        _ = number.TryFormat(buffer.AsSpan(prefix.Length), out var written);
        return buffer.AsSpan(0, prefix.Length + written);
    }
}
