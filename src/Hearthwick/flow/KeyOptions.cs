using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The options' keys page: a click on an action's key button waits for the new key, which is kept
/// at once; Escape, or a click anywhere else, keeps the old one. A key another action of the same
/// kind had goes to it in exchange. "Reset keys" puts every key back on W S A D.
/// </summary>
public sealed class KeyOptions : Component
{
    public const string ClickToChange = "Click a key to change it.";

    /// <summary>The key buttons' labels, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public Label[] keyTexts = [];

    public Label? statusText;

    private InputAction? waiting;
    private long waitingSince;

    /// <summary>The action's name in the options: "Forward", "Steer left".</summary>
    public static string Caption(InputAction action) => action switch
    {
        InputAction.WalkForward => "Forward",
        InputAction.WalkBack => "Back",
        InputAction.WalkLeft => "Left",
        InputAction.WalkRight => "Right",
        InputAction.Throttle => "Accelerate",
        InputAction.Brake => "Brake",
        InputAction.SteerLeft => "Steer left",
        _ => "Steer right",
    };

    protected override void OnStart() => ShowKeys();

    protected override void OnDisable() => StopWaiting(ClickToChange);

    protected override void OnUpdate()
    {
        if (waiting is not { } action)
            return;
        // A press elsewhere ends the wait; a press on another key button then waits for that one.
        if (Input.PointerPressed && Time.FrameCount > waitingSince)
        {
            StopWaiting(ClickToChange);
            return;
        }

        if (Input.CaughtKey is not { } key)
            return;
        if (key == Key.Escape)
        {
            StopWaiting($"{Caption(action)} keeps {KeyNames.Caption(Input.Bindings[action])}.");
            return;
        }

        if (!KeyBindings.CanBind(key))
        {
            Say($"{KeyNames.Caption(key)} has a job of its own; press another key.");
            return;
        }

        var swapped = HolderOf(key, action);
        PlayerSettings.SetKey(Game, action, key);
        var news = $"{Caption(action)} is now {KeyNames.Caption(key)}";
        StopWaiting(swapped is { } other ? $"{news}; {Caption(other)} takes {KeyNames.Caption(Input.Bindings[other])}." : news + ".");
    }

    /// <summary>Waits for the new key of an action.</summary>
    public void ChooseKey(InputAction action)
    {
        waiting = action;
        waitingSince = Time.FrameCount;
        Input.CatchKeys();
        ShowKeys();
        keyTexts[(int)action].Text = "…";
        Say($"Press the new key for {Caption(action)} ({(KeyBindings.IsWalking(action) ? "walking" : "driving")}); Escape keeps {KeyNames.Caption(Input.Bindings[action])}.");
    }

    public void ResetKeys()
    {
        PlayerSettings.ResetKeys(Game);
        StopWaiting("Every key is back on W S A D and the arrows.");
    }

    private void StopWaiting(string message)
    {
        if (waiting is not null)
            Input.StopCatchingKeys();
        waiting = null;
        ShowKeys();
        Say(message);
    }

    /// <summary>The other action of the same kind that has the key, which will take the old one.</summary>
    private InputAction? HolderOf(Key key, InputAction action)
    {
        foreach (var other in KeyBindings.Actions)
        {
            if (other != action && KeyBindings.IsWalking(other) == KeyBindings.IsWalking(action) && Input.Bindings[other] == key)
                return other;
        }

        return null;
    }

    private void Say(string message) => statusText?.Text = message;

    private void ShowKeys()
    {
        var actions = KeyBindings.Actions;
        for (var i = 0; i < keyTexts.Length && i < actions.Count; i++)
            keyTexts[i].Text = KeyNames.Caption(Input.Bindings[actions[i]]);
    }
}
