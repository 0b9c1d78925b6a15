using System.Globalization;

namespace Hearthwick.Desktop;

/// <summary>
/// How large the 3D picture is drawn against the window before the edge-smoothing pass scales it
/// up: a fixed share of the window, or automatic. Automatic draws every pixel on a graphics card;
/// on a renderer that fills pixels on the processor it keeps the picture near a fixed number of
/// pixels, so a full-HD window costs about what a small one does. The interface is always drawn
/// at the window's own size, so text stays sharp.
/// </summary>
internal readonly record struct RenderScale(float Share)
{
    public const float Smallest = 0.5f;

    /// <summary>The pixels of a 960 x 540 picture: three quarters of a 1280 x 720 window across, half of a full-HD one.</summary>
    private const float SoftwarePixels = 960f * 540f;

    public static RenderScale Automatic => new(0f);

    public bool IsAutomatic => Share <= 0f;

    /// <summary>The share to draw at for this window on this renderer.</summary>
    public float For(int width, int height, bool softwareRenderer)
    {
        if (!IsAutomatic)
            return Math.Clamp(Share, Smallest, 1f);
        if (!softwareRenderer || width <= 0 || height <= 0)
            return 1f;
        return Math.Clamp(MathF.Sqrt(SoftwarePixels / (width * (float)height)), Smallest, 1f);
    }

    /// <summary>"auto", or a percentage from 50 to 100.</summary>
    public static bool TryParse(string text, out RenderScale scale, out string problem)
    {
        scale = Automatic;
        problem = "";
        if (string.Equals(text, "auto", StringComparison.OrdinalIgnoreCase))
            return true;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var percent) && percent is >= 50 and <= 100)
        {
            scale = new RenderScale(percent / 100f);
            return true;
        }

        problem = $"--render-scale takes auto or a percentage from 50 to 100, such as 75; '{Hearthwick.Platform.LogText.Shorten(text)}' is not that.";
        return false;
    }
}
