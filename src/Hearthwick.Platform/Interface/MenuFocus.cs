using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Moves a focus between a menu's buttons with the keys (and a gamepad's d-pad, which the desktop
/// reads as the arrow keys): Tab, Down or Right to the next button, Shift+Tab, Up or Left to the
/// one before, Enter (a gamepad's A) presses it. Only buttons the pointer could reach count, in
/// drawing order, so an open question keeps the focus on its own buttons. The button in focus is
/// drawn a little larger and tinted, so it can be seen from the sofa.
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>How much larger the button in focus is drawn.</summary>
    public float focusGrowth = 1.08f;

    private readonly List<RectTransform> elements = [];
    private readonly List<Button> reachable = [];
    private Vector3 focusedScale;

    /// <summary>The button the keys have in focus, or null before the first key.</summary>
    public Button? Focused { get; private set; }

    protected override void OnUpdate()
    {
        var shift = Input.GetKey(Key.LeftShift);
        var next = (Input.GetKeyDown(Key.Tab) && !shift) || Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right);
        var previous = (Input.GetKeyDown(Key.Tab) && shift) || Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left);
        var press = Input.GetKeyDown(Key.Enter);
        if (!next && !previous && !press)
            return;
        CollectReachable();
        var at = Focused is null ? -1 : reachable.IndexOf(Focused);
        if (press)
        {
            // A press with nothing in focus yet only shows where the focus starts.
            if (at >= 0)
                Focused!.Click();
            else
                Move(reachable.Count > 0 ? 0 : -1);
            return;
        }

        if (reachable.Count == 0)
        {
            Move(-1);
            return;
        }

        var step = next ? 1 : -1;
        Move(at < 0 ? (next ? 0 : reachable.Count - 1) : (at + step + reachable.Count) % reachable.Count);
    }

    protected override void OnDisable() => Move(-1);

    private void Move(int index)
    {
        if (Focused is not null && !Focused.IsDestroyed)
        {
            Focused.IsFocused = false;
            Focused.Transform.LocalScale = focusedScale;
        }

        Focused = index >= 0 && index < reachable.Count ? reachable[index] : null;
        if (Focused is null)
            return;
        Focused.IsFocused = true;
        focusedScale = Focused.Transform.LocalScale;
        Focused.Transform.LocalScale = focusedScale * focusGrowth;
    }

    /// <summary>True when the element is the button or one of its children (a button's label).</summary>
    private static bool Under(SceneObject? element, SceneObject button)
    {
        for (var t = element?.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == button)
                return true;
        }

        return false;
    }

    private void CollectReachable()
    {
        reachable.Clear();
        Scene.Interface.CollectElements(elements);
        foreach (var rect in elements)
        {
            var button = rect.Owner.GetComponent<Button>();
            if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable)
                continue;
            if (Under(InterfaceHitTest.Topmost(Scene, rect.ScreenCenter), button.Owner))
                reachable.Add(button);
        }
    }
}
