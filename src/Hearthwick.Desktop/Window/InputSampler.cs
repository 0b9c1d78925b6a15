using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Copies the real mouse, keyboard and first gamepad into the game's input before a frame. The
/// left button is the primary pointer; raylib counts y down from the top, the game counts it up
/// from the bottom. A gamepad's buttons are the game's pad keys: the left stick and the d-pad its
/// four directions, A, B, X and Y, and the two triggers; the game reads A as Enter, B as Escape
/// and the directions as the arrows.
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
        (Key.B, KeyboardKey.B),
        (Key.C, KeyboardKey.C),
        (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F),
        (Key.G, KeyboardKey.G),
        (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I),
        (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K),
        (Key.L, KeyboardKey.L),
        (Key.N, KeyboardKey.N),
        (Key.O, KeyboardKey.O),
        (Key.Q, KeyboardKey.Q),
        (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U),
        (Key.V, KeyboardKey.V),
        (Key.X, KeyboardKey.X),
        (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
        (Key.D0, KeyboardKey.Zero),
        (Key.D1, KeyboardKey.One),
        (Key.D2, KeyboardKey.Two),
        (Key.D3, KeyboardKey.Three),
        (Key.D4, KeyboardKey.Four),
        (Key.D5, KeyboardKey.Five),
        (Key.D6, KeyboardKey.Six),
        (Key.D7, KeyboardKey.Seven),
        (Key.D8, KeyboardKey.Eight),
        (Key.D9, KeyboardKey.Nine),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Comma, KeyboardKey.Comma),
        (Key.Period, KeyboardKey.Period),
        (Key.Slash, KeyboardKey.Slash),
        (Key.Semicolon, KeyboardKey.Semicolon),
        (Key.Apostrophe, KeyboardKey.Apostrophe),
        (Key.Minus, KeyboardKey.Minus),
        (Key.Equal, KeyboardKey.Equal),
        (Key.LeftBracket, KeyboardKey.LeftBracket),
        (Key.RightBracket, KeyboardKey.RightBracket),
        (Key.Insert, KeyboardKey.Insert),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.PageUp, KeyboardKey.PageUp),
        (Key.PageDown, KeyboardKey.PageDown),
    ];

    private static readonly Key[] PadKeys = [Key.PadA, Key.PadB, Key.PadX, Key.PadY, Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight, Key.PadLeftTrigger, Key.PadRightTrigger];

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
        foreach (var (game, raylib) in Keys)
            input.SetKey(game, Raylib.IsKeyDown(raylib) || (game == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter)));
        var pad = Raylib.IsGamepadAvailable(Pad);
        foreach (var key in PadKeys)
            input.SetKey(key, pad && OnPad(key));
    }

    private static bool OnPad(Key key) => key switch
    {
        Key.PadUp => Button(GamepadButton.LeftFaceUp) || Axis(GamepadAxis.LeftY) < -StickDeadZone,
        Key.PadDown => Button(GamepadButton.LeftFaceDown) || Axis(GamepadAxis.LeftY) > StickDeadZone,
        Key.PadLeft => Button(GamepadButton.LeftFaceLeft) || Axis(GamepadAxis.LeftX) < -StickDeadZone,
        Key.PadRight => Button(GamepadButton.LeftFaceRight) || Axis(GamepadAxis.LeftX) > StickDeadZone,
        Key.PadY => Button(GamepadButton.RightFaceUp),
        Key.PadX => Button(GamepadButton.RightFaceLeft),
        Key.PadA => Button(GamepadButton.RightFaceDown),
        Key.PadB => Button(GamepadButton.RightFaceRight),
        Key.PadRightTrigger => Trigger(GamepadAxis.RightTrigger),
        Key.PadLeftTrigger => Trigger(GamepadAxis.LeftTrigger),
        _ => false,
    };

    private static bool Button(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    private static float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);

    // Triggers rest at -1 and read 1 when pulled all the way.
    private static bool Trigger(GamepadAxis axis) => Axis(axis) > -1f + (2f * TriggerPressed);

    /// <summary>A window pixel (top-left origin) as a game screen point (bottom-left origin).</summary>
    public static Vector2 ToGameScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);
}
