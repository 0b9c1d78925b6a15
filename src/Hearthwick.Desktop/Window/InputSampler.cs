using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Copies the real mouse and keyboard into the game's input before a frame. The left button is
/// the primary pointer; raylib counts y down from the top, the game counts it up from the bottom.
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
    ];

    public static void Sample(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var position = ToGameScreen(mouse, screenHeight);
        input.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            input.AddScroll(wheel);
        foreach (var (game, raylib) in Keys)
        {
            input.SetKey(game, Raylib.IsKeyDown(raylib) || (game == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter)));
        }
    }

    /// <summary>A window pixel (top-left origin) as a game screen point (bottom-left origin).</summary>
    public static Vector2 ToGameScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);
}
