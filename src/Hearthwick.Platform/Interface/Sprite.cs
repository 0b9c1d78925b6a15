namespace Hearthwick.Platform;

/// <summary>
/// A picture made by the program: RGBA pixels, row 0 at the top. The desktop uploads it once as a
/// texture; <see cref="Version"/> tells it when the pixels changed.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A sprite has a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("A sprite's pixels are width x height x 4 bytes.", nameof(pixels));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void Changed() => Version++;

    public override string ToString() => Name;
}
