namespace Hearthwick.Platform;

/// <summary>
/// The font metrics a game measures text with: fixed-width headless, the real font's once the
/// renderer installs them with <see cref="Use"/>. Kept per game, so games side by side differ.
/// </summary>
public static class FontMetrics
{
    private static readonly object SlotKey = new();

    public static IFontMetrics Of(Game game)
    {
        if (game.Slots.TryGetValue(SlotKey, out var metrics) && metrics is IFontMetrics installed)
            return installed;
        var fallback = new FixedWidthFontMetrics();
        game.Slots[SlotKey] = fallback;
        return fallback;
    }

    public static void Use(Game game, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        game.Slots[SlotKey] = metrics;
    }
}
