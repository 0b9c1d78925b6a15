using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The yardstick a scene's frame is held against: plain raylib drawing 300 solid boxes over the
/// window with its own default shader, the simplest 3D frame the same window and renderer can
/// draw. A scene's budget is a multiple of it, so a slower or busier machine moves both together.
/// </summary>
internal static class ReferenceFrame
{
    private const int Columns = 20;
    private const int Rows = 15;

    private static readonly Camera3D View = new()
    {
        Position = new Vector3(0f, 14f, 16f),
        Target = new Vector3(0f, 0f, 0f),
        Up = Vector3.UnitY,
        FovY = 45f,
        Projection = CameraProjection.Perspective,
    };

    public static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(200, 220, 240, 255));
        Raylib.BeginMode3D(View);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var at = new Vector3((column - ((Columns - 1) / 2f)) * 1.2f, 0f, (row - ((Rows - 1) / 2f)) * 1.2f);
                var shade = (byte)(120 + ((row * Columns) + column) % 7 * 18);
                Raylib.DrawCube(at, 1f, 1f + (column % 3 * 0.5f), 1f, new Color(shade, (byte)(90 + (row * 9)), (byte)160, (byte)255));
            }
        }

        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
