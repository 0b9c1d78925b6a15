namespace Hearthwick.Platform;

/// <summary>Bit masks of layers for ray casts: bit n set means layer n is hit.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
