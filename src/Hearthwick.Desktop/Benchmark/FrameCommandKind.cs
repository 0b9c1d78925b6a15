namespace Hearthwick.Desktop;

/// <summary>What one entry of a frame recording does.</summary>
internal enum FrameCommandKind
{
    /// <summary>The whole window cleared to Color.</summary>
    ClearWindow,

    /// <summary>A camera's viewport: cleared (I0: 0 nothing, 1 depth, 2 colour), then its projection (M0) and view (M1).</summary>
    CameraBegin,

    /// <summary>The camera done: the window's viewport (I0 x I1) and the 2D matrices (M0, M1) back.</summary>
    CameraEnd,

    /// <summary>The batch sent to the card.</summary>
    Flush,

    /// <summary>Depth test on (I0 1) or off.</summary>
    DepthTest,

    /// <summary>Depth writes on (I0 1) or off.</summary>
    DepthMask,

    /// <summary>The lit shader built for I0 directional and I1 point lights draws from here.</summary>
    LitVariant,

    /// <summary>A uniform of the lit shader: number I0 in its list of names, type I1, value V0 (an int in I2).</summary>
    Uniform,

    /// <summary>Mesh I0 of the recording with colour Color, texture Texture, model matrix M0.</summary>
    Mesh,

    /// <summary>A textured quad: source V0, target V1, turned F0 degrees about Origin, tint Color.</summary>
    Quad,

    /// <summary>A plain rectangle V1 turned F0 degrees about Origin, in Color.</summary>
    TurnedRectangle,

    /// <summary>A plain rectangle V1 in Color.</summary>
    Rectangle,

    /// <summary>A rounded rectangle V1, roundness F0, I0 segments, in Color.</summary>
    RoundedRectangle,

    /// <summary>A circle sector centred at V0.xy, radius F0, from F1 to F2 degrees, I0 segments.</summary>
    Sector,

    /// <summary>A camera-facing sprite: eye, target and up in M0's rows 0 to 2, position V0.xyz, size F0.</summary>
    Billboard,

    /// <summary>The whole picture drawn into the smoothing target so far goes through the edge-smoothing pass.</summary>
    Smooth,
}
