namespace Hearthwick.Platform;

/// <summary>
/// Something the desktop draws for its object. The shared material may be content used by many
/// objects; <see cref="Material"/> gives this renderer a copy of its own on first use, so tinting one
/// object never tints the others.
/// </summary>
public abstract class Renderer : Component
{
    private Material? sharedMaterial;
    private bool ownsMaterial;

    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one when first asked for.</summary>
    [NotCopied]
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial?.Clone() ?? new Material();
                ownsMaterial = true;
            }

            return sharedMaterial!;
        }
        set
        {
            sharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Kept for the scenes that set it; the renderer draws no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Drawn this frame: enabled and on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    protected override void OnEnable() => Scene.RenderSettings.Add(this);

    protected override void OnDisable() => Scene.RenderSettings.Remove(this);
}
