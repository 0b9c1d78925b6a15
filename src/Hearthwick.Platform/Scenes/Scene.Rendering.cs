namespace Hearthwick.Platform;

public sealed partial class Scene
{
    private RenderSettings? renderSettings;
    private DebugLines? debugLines;

    /// <summary>Ambient light, background, and the renderers and lights now live in this scene.</summary>
    public RenderSettings RenderSettings => renderSettings ??= new RenderSettings();

    /// <summary>Lines drawn over the scene in development runs.</summary>
    public DebugLines Debug => debugLines ??= new DebugLines(Game.Time);
}
