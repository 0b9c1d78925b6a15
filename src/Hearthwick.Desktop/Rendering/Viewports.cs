/*
 * Clears a camera's rectangle and points rlgl's viewport and matrices at it; Begin saves nothing,
 * so its caller must read the old matrices first and pass them to End.
 */
using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>raylib's steps to give a camera its part of the window, and to hand the window back to 2D drawing.</summary>
internal static class Viewports
{
    public const int ClearNothing = 0;
    public const int ClearDepth = 1;
    public const int ClearColour = 2;

    public static void Begin(int x, int y, int w, int h, int clear, Color background, Matrix4x4 projection, Matrix4x4 view)
    {
        if (clear != ClearNothing)
        {
            // A GL clear ignores the viewport but obeys the scissor, so this keeps the rest of the
            // picture.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            if (clear == ClearDepth)
            {
                // ClearScreenBuffers wipes colour and depth together; masking colour leaves the
                // earlier picture under this camera's.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
            }
            else
            {
                Rlgl.ClearColor(background.R, background.G, background.B, 255);
                Rlgl.ClearScreenBuffers();
            }

            Rlgl.DisableScissorTest();
        }

        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    /// <summary>
    /// Flush batched vertices first, or they are drawn with the restored matrices.
    /// </summary>
    public static void End(int framebufferWidth, int framebufferHeight, Matrix4x4 projection, Matrix4x4 view)
    {
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
    }
}
