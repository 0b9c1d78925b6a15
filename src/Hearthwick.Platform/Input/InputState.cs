using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The pointer and keys as sampled for this frame. The desktop or a test driver sets the raw state
/// before a frame (<see cref="SetPointer"/>, <see cref="SetKey"/>); the frame derives pressed and
/// released edges from it. Pointer positions are screen pixels, origin at the bottom-left. A
/// gamepad's buttons are keys of their own: A reads as Enter too, B as Escape and the stick and
/// d-pad as the arrows, and the first to go down makes the gamepad the device last used.
/// </summary>
public sealed class InputState
{
    /// <summary>Axis units per pixel of pointer movement, for "Mouse X" and "Mouse Y".</summary>
    public const float PointerAxisPerPixel = 0.1f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] keysRaw = new bool[KeyCount];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysPrevious = new bool[KeyCount];
    private readonly bool[] keysUsed = new bool[KeyCount];
    private bool pointerRaw;
    private bool pointerHeld;
    private bool pointerPressed;
    private bool pointerReleased;
    private bool withheld;
    private bool pressWithheld;
    private Vector2 pointerRawPosition;
    private Vector2 previousPosition;
    private bool hasPrevious;
    private Vector2 scroll;
    private bool capturing;
    private bool captureEnding;

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerPressed => pointerPressed && !PointerWithheld;

    /// <summary>The primary pointer is down.</summary>
    public bool PointerHeld => pointerHeld && !PointerWithheld;

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerReleased => pointerReleased && !PointerWithheld;

    /// <summary>
    /// Whether the pointer is kept from the game this frame: something over the game (the
    /// full-screen ad) took it, or the press now held began while it was there.
    /// </summary>
    public bool PointerWithheld => withheld || pressWithheld;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement of this frame, pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public Vector2 Scroll { get; private set; }

    /// <summary>The walking and driving keys the player chose.</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>What the player last pressed: a key, the pointer or a gamepad's button.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The keyboard key that went down this frame while keys were being caught, if any.</summary>
    public Key? CaughtKey { get; private set; }

    /// <summary>Whether keys are being caught: no key reads as pressed for the rest of the game meanwhile.</summary>
    public bool CatchingKeys => capturing;

    /// <summary>Sets the pointer's raw state for the next frame.</summary>
    public void SetPointer(bool held, Vector2 position)
    {
        pointerRaw = held;
        pointerRawPosition = position;
    }

    public void SetPointerPosition(Vector2 position) => pointerRawPosition = position;

    /// <summary>Whether the pointer is set down for the next frame (a script's move keeps it so).</summary>
    internal bool PointerSetDown => pointerRaw;

    public void SetKey(Key key, bool held) => keysRaw[(int)key] = held;

    public void AddScroll(Vector2 amount) => scroll += amount;

    public void ReleaseAll()
    {
        Array.Clear(keysRaw);
        pointerRaw = false;
    }

    public bool GetKey(Key key) => !capturing && keysHeld[(int)key] && !withheld && !keysUsed[(int)key];

    public bool GetKeyDown(Key key) => GetKey(key) && !keysPrevious[(int)key];

    public bool GetKeyUp(Key key) => !capturing && !keysHeld[(int)key] && keysPrevious[(int)key] && !withheld;

    /// <summary>Whether a key that does the action is held (the player's key, an arrow, a gamepad's).</summary>
    public bool Held(InputAction action) => Bindings.Held(this, action);

    /// <summary>Whether a key that does the action went down this frame.</summary>
    public bool Pressed(InputAction action) => Bindings.Pressed(this, action);

    /// <summary>The pointer's raw edges of this frame, whatever holds it: what something over the game reads.</summary>
    internal bool RawPointerPressed => pointerPressed;

    /// <summary>Whether the key went down this frame, whatever holds the keys.</summary>
    internal bool RawKeyDown(Key key) => keysHeld[(int)key] && !keysPrevious[(int)key];

    /// <summary>A key press answered already (the back key by the top panel): nothing else reads it this frame.</summary>
    internal void UseUp(Key key) => keysUsed[(int)key] = true;

    /// <summary>
    /// Keeps this frame's pointer and keys from the game (the full-screen ad has them), and the rest
    /// of a press held now, up to its release: it began on the ad, so what lies under it is not pressed.
    /// </summary>
    internal void Withhold()
    {
        withheld = true;
        pressWithheld |= pointerHeld;
    }

    /// <summary>
    /// Starts catching keys for a new binding: from the next frame, the first keyboard key to go
    /// down is <see cref="CaughtKey"/>, and meanwhile no key reads as held or pressed, so the key
    /// chosen moves no focus and walks no one.
    /// </summary>
    public void CatchKeys()
    {
        capturing = true;
        captureEnding = false;
        CaughtKey = null;
    }

    /// <summary>Stops catching keys at the end of this frame, so the rest of it still ignores the key caught.</summary>
    public void StopCatchingKeys() => captureEnding = true;

    /// <summary>
    /// "Mouse X" and "Mouse Y": pointer movement of the frame; "Horizontal" and "Vertical": the
    /// walking keys (A/D or Left/Right and S/W or Down/Up unless the player chose others) as -1, 0 or 1.
    /// </summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => PointerDelta.X * PointerAxisPerPixel,
        "Mouse Y" => PointerDelta.Y * PointerAxisPerPixel,
        "Mouse ScrollWheel" => Scroll.Y,
        "Horizontal" => Action(InputAction.WalkRight) - Action(InputAction.WalkLeft),
        "Vertical" => Action(InputAction.WalkForward) - Action(InputAction.WalkBack),
        _ => throw new ArgumentException($"There is no input axis named '{axis}'.", nameof(axis)),
    };

    internal void BeginFrame()
    {
        if (captureEnding)
            capturing = captureEnding = false;
        Array.Copy(keysHeld, keysPrevious, KeyCount);
        Array.Copy(keysRaw, keysHeld, KeyCount);
        Derive(Key.Enter, Key.PadA);
        Derive(Key.Escape, Key.PadB);
        Derive(Key.Up, Key.PadUp);
        Derive(Key.Down, Key.PadDown);
        Derive(Key.Left, Key.PadLeft);
        Derive(Key.Right, Key.PadRight);
        NoteDevice();
        Array.Clear(keysUsed);
        withheld = false;
        // A withheld press lasts up to its release, which was the last frame it kept.
        if (!pointerHeld)
            pressWithheld = false;
        var wasHeld = pointerHeld;
        pointerHeld = pointerRaw;
        pointerPressed = pointerRaw && !wasHeld;
        pointerReleased = !pointerRaw && wasHeld;
        PointerPosition = pointerRawPosition;
        PointerDelta = hasPrevious ? pointerRawPosition - previousPosition : Vector2.Zero;
        previousPosition = pointerRawPosition;
        hasPrevious = true;
        Scroll = scroll;
        scroll = Vector2.Zero;
    }

    private float Action(InputAction action) => Held(action) ? 1f : 0f;

    private void Derive(Key key, Key padButton) => keysHeld[(int)key] |= keysHeld[(int)padButton];

    /// <summary>The device of the first key or button that went down this frame; a press of the pointer is the mouse's.</summary>
    private void NoteDevice()
    {
        CaughtKey = null;
        for (var i = 0; i < KeyCount; i++)
        {
            if (!keysRaw[i] || keysPrevious[i])
                continue;
            var key = (Key)i;
            var pad = key >= Key.PadA;
            LastDevice = pad ? InputDevice.Gamepad : InputDevice.KeyboardAndMouse;
            if (capturing && !pad && CaughtKey is null)
                CaughtKey = key;
            return;
        }

        if (pointerRaw && !pointerHeld)
            LastDevice = InputDevice.KeyboardAndMouse;
    }
}
