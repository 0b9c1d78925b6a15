using Raylib_cs;

namespace Hearthwick.Desktop.Tests;

/// <summary>A PNG the program wrote, read back for its size and how many colours it holds.</summary>
internal sealed class Screenshot
{
    private Screenshot(int width, int height, int distinctColors, (byte R, byte G, byte B) centre)
    {
        Centre = centre;
        Width = width;
        Height = height;
        DistinctColors = distinctColors;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Distinct colours among a grid of samples across the picture.</summary>
    public int DistinctColors { get; }

    /// <summary>The colour of the middle pixel.</summary>
    public (byte R, byte G, byte B) Centre { get; }

    public static Screenshot Read(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot was written at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var colors = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < 36; y++)
            {
                for (var x = 0; x < 64; x++)
                {
                    var c = Raylib.GetImageColor(image, x * image.Width / 64, y * image.Height / 36);
                    colors.Add((c.R, c.G, c.B));
                }
            }

            var middle = Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
            return new Screenshot(image.Width, image.Height, colors.Count, (middle.R, middle.G, middle.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The colours of one column of pixels, top to bottom.</summary>
    public static (byte R, byte G, byte B)[] Column(string path, int x)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var column = new (byte R, byte G, byte B)[image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                column[y] = (c.R, c.G, c.B);
            }

            return column;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The colour of one pixel (top-left origin).</summary>
    public static (byte R, byte G, byte B) ColourAt(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
