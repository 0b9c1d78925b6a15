/*
 * Checks the text LitShader generates for given light counts, and the uniform names that go with
 * it, without compiling a shader.
 */
namespace Hearthwick.Desktop.Tests.Rendering;

public class LitShaderTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 8)]
    public void The_shader_for_a_count_of_lights_adds_each_of_them_once(int directional, int point)
    {
        var source = LitShader.FragmentSource(directional, point);
        // The loop runs to the maximum rather than the requested count, so lights beyond the count
        // are proved absent. With 2 directional lights, indices 0 and 1 must appear and any higher
        // one must not.
        for (var i = 0; i < LitShader.MaxDirectional; i++)
            Assert.Equal(i < directional, source.Contains($"light += directional({i}, n);", StringComparison.Ordinal));
        for (var i = 0; i < LitShader.MaxPoint; i++)
            Assert.Equal(i < point, source.Contains($"light += point({i}, n);", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_light_uniform_has_its_own_number()
    {
        var names = LitShader.UniformNames;
        Assert.Equal(names.Count, names.Distinct().Count());
        // Array uniforms are named element by element, so the last index has to be listed.
        Assert.Contains($"pointRange[{LitShader.MaxPoint - 1}]", names);
        Assert.Contains($"directionalColor[{LitShader.MaxDirectional - 1}]", names);
    }
}
