namespace Hearthwick.Platform;

/// <summary>
/// What the renderer reads from a scene besides the cameras: the ambient fill, a background
/// colour, fog, and the live renderers and lights (kept here as they are enabled and disabled, so a
/// frame walks lists instead of searching the scene).
/// </summary>
public sealed class RenderSettings
{
    private readonly List<MeshRenderer> meshRenderers = [];
    private readonly List<ParticleSystem> particleSystems = [];
    private readonly List<Light> lights = [];

    /// <summary>Light that reaches every surface from all round, so shadowed sides are never black.</summary>
    public Color AmbientColor { get; set; } = new(0.45f, 0.43f, 0.48f);

    /// <summary>Colour behind everything, where no camera says otherwise.</summary>
    public Color Background { get; set; } = new(0.62f, 0.78f, 0.92f);

    /// <summary>Enabled mesh renderers on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    /// <summary>Enabled particle systems on active objects; each draws its live particles.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public IReadOnlyList<Light> Lights => lights;

    internal void Add(Renderer renderer)
    {
        if (renderer is MeshRenderer mesh)
            meshRenderers.Add(mesh);
        else if (renderer is ParticleSystem effect)
            particleSystems.Add(effect);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer is MeshRenderer mesh)
            meshRenderers.Remove(mesh);
        else if (renderer is ParticleSystem effect)
            particleSystems.Remove(effect);
    }

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);
}
