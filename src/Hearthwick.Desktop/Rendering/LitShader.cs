using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The one shader of the 3D pass: texture times colour, lit by up to two directional lights and
/// a few point lights over an ambient term, plus emission. Unlit materials skip the lighting.
/// It is built once for each count of lights a scene has, with that many lights written out: a
/// software renderer runs every light's arithmetic in a loop or branch for every pixel, even when
/// the count leaves it out, so each light the room lacks would still cost as much as one it has.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;

    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentStart = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform int unlit;
        uniform int textured;
        uniform vec3 directionalDirection[2];
        uniform vec3 directionalColor[2];
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        out vec4 finalColor;
        // Wrapped diffuse keeps the shaded side soft instead of black.
        vec3 directional(int i, vec3 n) { return directionalColor[i] * max((dot(n, -directionalDirection[i]) + 0.35) / 1.35, 0.0); }
        vec3 point(int i, vec3 n)
        {
            vec3 toLight = pointPosition[i] - fragPosition;
            float distance = length(toLight);
            float fade = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
            return pointColor[i] * max(dot(n, toLight / max(distance, 0.0001)), 0.0) * fade * fade;
        }
        void main()
        {
            // Most surfaces are plain colour: they skip the texture read, a filtered fetch a pixel on a software renderer.
            vec4 base = (textured == 1 ? texture(texture0, fragTexCoord) : vec4(1.0)) * colDiffuse * fragColor;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient;

        """;

    private const string FragmentEnd = """
            finalColor = vec4(base.rgb * light + emission, base.a);
        }
        """;

    private static readonly string[] Names = BuildNames();

    private readonly LitVariant?[] variants = new LitVariant?[(MaxDirectional + 1) * (MaxPoint + 1)];
    private readonly DrawCalls calls;
    private LitVariant current;
    private int lastUnlit = -1;
    private int lastTextured = -1;

    public LitShader(DrawCalls calls)
    {
        this.calls = calls;
        // One sun and one lamp, the light of nearly every room, ready before the first frame.
        current = Variant(1, 1);
    }

    /// <summary>The uniforms' names by the number a recording gives them.</summary>
    public static IReadOnlyList<string> UniformNames => Names;

    /// <summary>The shader built for the lights of the camera being drawn.</summary>
    public Shader Shader => current.Shader;

    /// <summary>The fragment shader written out for so many lights of each kind.</summary>
    public static string FragmentSource(int directional, int point)
    {
        var text = new StringBuilder(FragmentStart);
        for (var i = 0; i < directional; i++)
            text.Append("    light += directional(").Append(i).Append(", n);\n");
        for (var i = 0; i < point; i++)
            text.Append("    light += point(").Append(i).Append(", n);\n");
        return text.Append(FragmentEnd).ToString();
    }

    /// <summary>Turns to the shader for this many lights, built the first time a scene has them.</summary>
    public void UseLights(int directional, int point)
    {
        var chosen = Variant(directional, point);
        calls.LitVariant(directional, point);
        if (ReferenceEquals(chosen, current))
            return;
        current = chosen;
        // Each build keeps its own uniforms: the next draw sets its surface afresh.
        ForgetSurface();
    }

    public void SetAmbient(Vector3 color) => Set(Ambient, color);

    public void SetDirectional(int index, Vector3 glDirection, Vector3 color)
    {
        Set(DirectionalDirection + index, glDirection);
        Set(DirectionalColor + index, color);
    }

    public void SetPoint(int index, Vector3 glPosition, Vector3 color, float range)
    {
        Set(PointPosition + index, glPosition);
        Set(PointColor + index, color);
        calls.Uniform(current.Shader, current.Locations[PointRange + index], PointRange + index, MathF.Max(range, 0.01f));
    }

    /// <summary>Sets what differs per draw; raylib's own draw call sets the matrices and colour.</summary>
    public void SetSurface(Vector3 emission, bool unlit, bool textured)
    {
        Set(Emission, emission);
        var flag = unlit ? 1 : 0;
        if (flag != lastUnlit)
        {
            calls.Uniform(current.Shader, current.Locations[Unlit], Unlit, flag);
            lastUnlit = flag;
        }

        var sampled = textured ? 1 : 0;
        if (sampled != lastTextured)
        {
            calls.Uniform(current.Shader, current.Locations[Textured], Textured, sampled);
            lastTextured = sampled;
        }
    }

    /// <summary>Forgets what the last draw set, so the next one sets everything again (a recording starts from nothing).</summary>
    public void ForgetSurface() => (lastUnlit, lastTextured) = (-1, -1);

    public void Dispose()
    {
        foreach (var variant in variants)
        {
            if (variant is not null)
                Raylib.UnloadShader(variant.Shader);
        }
    }

    private const int Emission = 0;
    private const int Ambient = 1;
    private const int Unlit = 2;
    private const int Textured = 3;
    private const int DirectionalDirection = 4;
    private const int DirectionalColor = DirectionalDirection + MaxDirectional;
    private const int PointPosition = DirectionalColor + MaxDirectional;
    private const int PointColor = PointPosition + MaxPoint;
    private const int PointRange = PointColor + MaxPoint;

    private static string[] BuildNames()
    {
        var names = new List<string> { "emission", "ambient", "unlit", "textured" };
        for (var i = 0; i < MaxDirectional; i++)
            names.Add($"directionalDirection[{i}]");
        for (var i = 0; i < MaxDirectional; i++)
            names.Add($"directionalColor[{i}]");
        foreach (var array in (string[])["pointPosition", "pointColor", "pointRange"])
        {
            for (var i = 0; i < MaxPoint; i++)
                names.Add($"{array}[{i}]");
        }

        return [.. names];
    }

    private void Set(int number, Vector3 value) => calls.Uniform(current.Shader, current.Locations[number], number, value);

    private LitVariant Variant(int directional, int point)
    {
        var slot = (directional * (MaxPoint + 1)) + point;
        return variants[slot] ??= Build(directional, point);
    }

    /// <summary>A new build of the shader for this many lights, with its uniforms' locations by number (the bare replay makes its own).</summary>
    public static LitVariant Build(int directional, int point)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource(directional, point));
        var locations = new int[Names.Length];
        for (var i = 0; i < Names.Length; i++)
            locations[i] = Raylib.GetShaderLocation(shader, Names[i]);
        return new LitVariant(shader, locations);
    }
}
