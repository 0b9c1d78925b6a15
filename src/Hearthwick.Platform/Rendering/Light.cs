namespace Hearthwick.Platform;

/// <summary>A light of the scene, read by the renderer while it is enabled on an active object.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 is the colour as given.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Point lights only: metres at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    protected override void OnEnable() => Scene.RenderSettings.Add(this);

    protected override void OnDisable() => Scene.RenderSettings.Remove(this);
}
