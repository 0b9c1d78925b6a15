using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>One raylib call of a recorded frame, with the values it was called with.</summary>
internal struct FrameCommand
{
    public FrameCommandKind Kind;
    public int I0;
    public int I1;
    public int I2;
    public float F0;
    public float F1;
    public float F2;
    public Vector4 V0;
    public Vector4 V1;
    public Vector2 Origin;
    public Matrix4x4 M0;
    public Matrix4x4 M1;
    public Color Color;
    public Texture2D Texture;
}
