using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A level that is won or lost only waits for its end screen: from the moment it is decided a clear
/// panel holds the screen until the scene goes. Being the top panel it takes every tap, answers the
/// back key with nothing, and keeps the focus pause away, so neither Pause nor any other button of
/// the game answers any more, and nothing under it is picked, dragged or thrown; it stops no time,
/// so the end comes on its own clock. A panel that opens after it (one that leads on) is above it
/// and answers as usual.
/// </summary>
public static class DecidedLevel
{
    /// <summary>The name of the clear panel over a decided level.</summary>
    public const string CoverName = "DecidedCover";

    /// <summary>Holds the scene for its end; a second call changes nothing.</summary>
    public static void Hold(Scene scene)
    {
        if (IsHeld(scene))
            return;
        PutAwayPanelThatStopsTime(scene);
        var cover = scene.CreateInterface(CoverName);
        cover.Rect!.Stretch();
        cover.AddComponent<ModalPanel>().stopsTime = false;
    }

    /// <summary>Whether the scene's level is decided and waits for its end.</summary>
    public static bool IsHeld(Scene scene) => scene.Find(CoverName) is not null;

    /// <summary>
    /// A pause or help card opened in the very frame the level was decided (the back key read just
    /// before the clock ran out) would stop the end's clock under the cover, out of the player's
    /// reach: it is put away by its own back button, which gives the time back.
    /// </summary>
    private static void PutAwayPanelThatStopsTime(Scene scene)
    {
        if (scene.Panels.Top is { stopsTime: true, back: { } back })
            back.Click();
    }
}
