/*
 * Checks how EmissionTonemap turns a surface's glow into a drawable colour: in-range values pass
 * through, and brighter ones are scaled down together so the hue survives.
 */
using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests.Rendering;

public class EmissionTonemapTests
{
    [Theory]
    [InlineData(0.2f, 0.4f, 0.1f, 0.2f, 0.4f, 0.1f)]
    [InlineData(8f, 32f, 4f, 0.25f, 1f, 0.125f)]
    [InlineData(40f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(-3f, 2f, 0f, 0f, 1f, 0f)]
    public void A_glow_past_full_brightness_keeps_its_hue_at_full_brightness(float r, float g, float b, float er, float eg, float eb)
    {
        // The largest channel is the divisor once it passes 1: (8, 32, 4) over 32 gives (0.25, 1,
        // 0.125). A negative channel ends at 0, and the alpha of 40 must not affect the scaling.
        var mapped = EmissionTonemap.Map(new Color(r, g, b, 40f));
        Assert.Equal(er, mapped.X, 0.0001f);
        Assert.Equal(eg, mapped.Y, 0.0001f);
        Assert.Equal(eb, mapped.Z, 0.0001f);
    }

    [Theory]
    [InlineData(0.35f, 0.3f, 0.15f, false)]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(40f, 12f, 8f, true)]
    [InlineData(float.NaN, 0f, 0f, false)]
    public void Only_a_glow_past_full_brightness_outshines_the_light_on_its_surface(float r, float g, float b, bool outshines)
    {
        // The limit is strict: exactly full brightness does not outshine, and neither does NaN.
        Assert.Equal(outshines, EmissionTonemap.Outshines(new Color(r, g, b)));
    }

    [Fact]
    public void A_glow_that_is_not_a_number_gives_no_glow()
    {
        Assert.Equal(System.Numerics.Vector3.Zero, EmissionTonemap.Map(new Color(float.PositiveInfinity, 1f, 0f)));
    }
}
