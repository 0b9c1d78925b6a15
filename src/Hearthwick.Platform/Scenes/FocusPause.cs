namespace Hearthwick.Platform;

/// <summary>
/// What the game does when its window loses focus or is minimised. In a scene with its "Pause"
/// button on screen and time running at scale 1, it presses that button as the player would
/// (time stops, the pause panel opens) and holds the sound until focus returns, so the player
/// comes back to the pause panel; a story's pause panel is opened the same way. Anywhere else (the
/// menu, the end screen, a help, game-over or checkpoint panel already up) it leaves the game as it is.
/// </summary>
internal sealed class FocusPause
{
    /// <summary>The name the levels give their pause button.</summary>
    public const string PauseButtonName = "Pause";

    private bool holdingSound;

    public bool Focused { get; private set; } = true;

    public void Set(Game game, bool focused)
    {
        if (focused == Focused)
            return;
        Focused = focused;
        if (focused)
        {
            if (holdingSound)
                game.Audio.Pause = false;
            holdingSound = false;
            return;
        }

        // A panel already up (a help card, a question, the pause panel itself) is what the player comes back to.
        if (game.Time.Scale != 1f || game.Scene.Panels.Top is not null)
            return;
        var button = game.Scene.Find(PauseButtonName)?.GetComponent<Button>();
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable)
            return;
        button.Click();
        if (!game.Audio.Pause)
        {
            game.Audio.Pause = true;
            holdingSound = true;
        }
    }
}
