using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Copies the real mouse, keyboard and first gamepad into the game's input before a frame. The
/// left button is the primary pointer; raylib counts y down from the top, the game counts it up
/// from the bottom. A gamepad reads as keys: the left stick and the d-pad are the arrows (walk,
/// steer, move a menu's focus), the right trigger or Y accelerates (W), the left trigger or X
/// brakes (S), A is Enter (press the focused button) and B is Escape (the back key).
/// </summary>
internal static class InputSampler
{
    private static readonly (Key Game, KeyboardKey Raylib)[] Keys =
    [
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.F3, KeyboardKey.F3),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.M, KeyboardKey.M),
        (Key.P, KeyboardKey.P),
        (Key.R, KeyboardKey.R),
        (Key.Tab, KeyboardKey.Tab),
    ];

    private const int Pad = 0;
    private const float StickDeadZone = 0.5f;
    private const float TriggerPressed = 0.3f;

    public static void Sample(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var position = ToGameScreen(mouse, screenHeight);
        input.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            input.AddScroll(wheel);
        var pad = Raylib.IsGamepadAvailable(Pad);
        foreach (var (game, raylib) in Keys)
        {
            input.SetKey(game, Raylib.IsKeyDown(raylib) || (game == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter)) || (pad && OnPad(game)));
        }
    }

    private static bool OnPad(Key key) => key switch
    {
        Key.Up => Button(GamepadButton.LeftFaceUp) || Axis(GamepadAxis.LeftY) < -StickDeadZone,
        Key.Down => Button(GamepadButton.LeftFaceDown) || Axis(GamepadAxis.LeftY) > StickDeadZone,
        Key.Left => Button(GamepadButton.LeftFaceLeft) || Axis(GamepadAxis.LeftX) < -StickDeadZone,
        Key.Right => Button(GamepadButton.LeftFaceRight) || Axis(GamepadAxis.LeftX) > StickDeadZone,
        Key.W => Button(GamepadButton.RightFaceUp) || Trigger(GamepadAxis.RightTrigger),
        Key.S => Button(GamepadButton.RightFaceLeft) || Trigger(GamepadAxis.LeftTrigger),
        Key.Enter => Button(GamepadButton.RightFaceDown),
        Key.Escape => Button(GamepadButton.RightFaceRight),
        _ => false,
    };

    private static bool Button(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    private static float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);

    // Triggers rest at -1 and read 1 when pulled all the way.
    private static bool Trigger(GamepadAxis axis) => Axis(axis) > -1f + (2f * TriggerPressed);

    /// <summary>A window pixel (top-left origin) as a game screen point (bottom-left origin).</summary>
    public static Vector2 ToGameScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);
}
