/*
 * Builds the two control lists that a scene's help and pause cards show, choosing them by scene
 * name. For reads the hold-free setting and the key bindings from the game on each call, so a list
 * already handed out keeps its old captions and keys until For is called again. Scenes played by
 * pointing get both lists from Pointer; the driving and walking scenes write theirs out, because
 * they also show bound keys, triggers or the stick.
 */
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Each scene's controls as its help and pause cards show them: one list for the mouse and the
/// keys, one for a gamepad. The walking and driving keys shown are the player's own; hold-free play
/// changes what a tap does, so its captions say so.
/// </summary>
public static class GameControls
{
    /// <summary>
    /// Shared by the mouse-and-keys lists and placed last in each. Escape is written in here, not
    /// looked up in the bindings.
    /// </summary>
    private static readonly ControlItem Pause = new("Pause", Key.Escape);
    private static readonly ControlItem PadPause = new("Pause", Key.PadB);

    /// <summary>The controls of a scene for each input; empty lists for a scene with none of its own.</summary>
    public static (IReadOnlyList<ControlItem> MouseAndKeys, IReadOnlyList<ControlItem> Gamepad) For(Game game, string scene)
    {
        // Changes captions only on the mouse-and-keys side; the gamepad captions are the same
        // either way.
        var holdFree = game.Comfort.HoldFree;
        // Up and Down, shown beside the bound throttle and brake keys, are literals and stay the
        // same whatever the player binds.
        var keys = game.Input.Bindings;
        // A new scene needs its own arm: without one it falls through to the empty lists, with no
        // error to show that its controls are missing.
        return scene switch
        {
            SceneNames.HiddenToys or SceneNames.KitchenSearch => Pointer("Tap each thing the card names", "Find them with the mouse or a finger"),
            SceneNames.DogFeeding => Pointer(
                holdFree ? "Tap to throw as the barrel swings" : "Hold to swing the barrel, let go to throw",
                "Throw with the mouse or a finger"),
            SceneNames.PhotoJigsaw => Pointer(
                holdFree ? "Tap a piece, then its place (or drag it)" : "Drag a piece to its place",
                "Move the pieces with the mouse or a finger", new ControlItem("Start", Key.PadA)),
            SceneNames.TidyUp => Pointer(
                holdFree ? "Tap a toy, then its place (or drag it)" : "Drag a toy to its place",
                "Carry the toys with the mouse or a finger", new ControlItem("Start", Key.PadA)),
            SceneNames.MusicalTutorial or SceneNames.Lullaby => Pointer("Press the button of the note in the box", "Press the buttons with the mouse or a finger"),
            SceneNames.ToyRace or SceneNames.SchoolRun => (
                [
                    new(holdFree ? "Accelerate: a tap keeps it on" : "Accelerate", keys[InputAction.Throttle], Key.Up),
                    new(holdFree ? "Brake: stops the throttle" : "Brake and back up", keys[InputAction.Brake], Key.Down),
                    new("Steer", keys[InputAction.SteerLeft], keys[InputAction.SteerRight]),
                    new("Or the pedals on screen", ControlPicture.Mouse),
                    Pause,
                ],
                [
                    new("Accelerate", Key.PadRightTrigger, Key.PadY),
                    new("Brake and back up", Key.PadLeftTrigger, Key.PadX),
                    new("Steer", ControlPicture.Stick),
                    PadPause,
                ]),
            SceneNames.GamePlayScene => (
                [
                    new("Walk", keys[InputAction.WalkForward], keys[InputAction.WalkLeft], keys[InputAction.WalkBack], keys[InputAction.WalkRight]),
                    new("Tap the floor to walk there", ControlPicture.Mouse),
                    new("Drag to look round", ControlPicture.Mouse),
                    new("Next line in a talk", Key.Enter),
                    Pause,
                ],
                [
                    new("Walk", ControlPicture.Stick),
                    new("Next line in a talk", Key.PadA),
                    PadPause,
                ]),
            _ => ([], []),
        };
    }

    /// <summary>
    /// The gamepad list also carries the mouse picture, since its caption sends the player to the
    /// pointer. A padStart goes between that caption and Pause, so the jigsaw's pad list reads
    /// move, Start, Pause; when it is null the shorter list is built, which keeps a null item out.
    /// </summary>
    private static (IReadOnlyList<ControlItem>, IReadOnlyList<ControlItem>) Pointer(string mouse, string pad, ControlItem? padStart = null) =>
        ([new(mouse, ControlPicture.Mouse), Pause], padStart is null ? [new(pad, ControlPicture.Mouse), PadPause] : [new(pad, ControlPicture.Mouse), padStart, PadPause]);
}
