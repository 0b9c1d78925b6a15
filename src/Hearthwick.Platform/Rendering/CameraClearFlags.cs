namespace Hearthwick.Platform;

/// <summary>What a camera paints its viewport with before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of the renderer.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colours of cameras drawn before it (an overlay such as a minimap frame).</summary>
    DepthOnly,

    Nothing,
}
