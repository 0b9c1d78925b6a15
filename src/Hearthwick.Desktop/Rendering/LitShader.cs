using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The one shader of the 3D pass: texture times colour, lit by up to two directional lights and
/// a few point lights over an ambient term, plus emission. Unlit materials skip the lighting.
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

    public const string FragmentSource = """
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
        uniform int directionalCount;
        uniform vec3 directionalDirection[2];
        uniform vec3 directionalColor[2];
        uniform int pointCount;
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        out vec4 finalColor;
        void main()
        {
            // Most surfaces are plain colour: they skip the texture read, a filtered fetch a pixel on a software renderer.
            vec4 base = (textured == 1 ? texture(texture0, fragTexCoord) : vec4(1.0)) * colDiffuse * fragColor;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient;
            for (int i = 0; i < directionalCount; i++)
            {
                // Wrapped diffuse keeps the shaded side soft instead of black.
                float wrap = max((dot(n, -directionalDirection[i]) + 0.35) / 1.35, 0.0);
                light += directionalColor[i] * wrap;
            }
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * max(dot(n, toLight / max(distance, 0.0001)), 0.0) * fade * fade;
            }
            finalColor = vec4(base.rgb * light + emission, base.a);
        }
        """;

    private readonly int emissionLoc;
    private readonly int ambientLoc;
    private readonly int unlitLoc;
    private readonly int texturedLoc;
    private readonly int directionalCountLoc;
    private readonly int pointCountLoc;
    private readonly int[] directionalDirectionLoc = new int[MaxDirectional];
    private readonly int[] directionalColorLoc = new int[MaxDirectional];
    private readonly int[] pointPositionLoc = new int[MaxPoint];
    private readonly int[] pointColorLoc = new int[MaxPoint];
    private readonly int[] pointRangeLoc = new int[MaxPoint];
    private readonly Dictionary<int, string> names = [];
    private readonly DrawCalls calls;
    private int lastUnlit = -1;
    private int lastTextured = -1;

    public LitShader(DrawCalls calls)
    {
        this.calls = calls;
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        emissionLoc = Location("emission");
        ambientLoc = Location("ambient");
        unlitLoc = Location("unlit");
        texturedLoc = Location("textured");
        directionalCountLoc = Location("directionalCount");
        pointCountLoc = Location("pointCount");
        for (var i = 0; i < MaxDirectional; i++)
        {
            directionalDirectionLoc[i] = Location($"directionalDirection[{i}]");
            directionalColorLoc[i] = Location($"directionalColor[{i}]");
        }

        for (var i = 0; i < MaxPoint; i++)
        {
            pointPositionLoc[i] = Location($"pointPosition[{i}]");
            pointColorLoc[i] = Location($"pointColor[{i}]");
            pointRangeLoc[i] = Location($"pointRange[{i}]");
        }
    }

    /// <summary>The shader's uniforms by location, for a frame recording.</summary>
    public IReadOnlyDictionary<int, string> UniformNames => names;

    public Shader Shader { get; }

    public bool Valid => Raylib.IsShaderValid(Shader);

    public void SetAmbient(Vector3 color) => calls.Uniform(Shader, ambientLoc, color);

    public void SetDirectional(int index, Vector3 glDirection, Vector3 color)
    {
        calls.Uniform(Shader, directionalDirectionLoc[index], glDirection);
        calls.Uniform(Shader, directionalColorLoc[index], color);
    }

    public void SetDirectionalCount(int count) => calls.Uniform(Shader, directionalCountLoc, count);

    public void SetPoint(int index, Vector3 glPosition, Vector3 color, float range)
    {
        calls.Uniform(Shader, pointPositionLoc[index], glPosition);
        calls.Uniform(Shader, pointColorLoc[index], color);
        calls.Uniform(Shader, pointRangeLoc[index], MathF.Max(range, 0.01f));
    }

    public void SetPointCount(int count) => calls.Uniform(Shader, pointCountLoc, count);

    /// <summary>Sets what differs per draw; raylib's own draw call sets the matrices and colour.</summary>
    public void SetSurface(Vector3 emission, bool unlit, bool textured)
    {
        calls.Uniform(Shader, emissionLoc, emission);
        var flag = unlit ? 1 : 0;
        if (flag != lastUnlit)
        {
            calls.Uniform(Shader, unlitLoc, flag);
            lastUnlit = flag;
        }

        var sampled = textured ? 1 : 0;
        if (sampled != lastTextured)
        {
            calls.Uniform(Shader, texturedLoc, sampled);
            lastTextured = sampled;
        }
    }

    /// <summary>Forgets what the last draw set, so the next one sets everything again (a recording starts from nothing).</summary>
    public void ForgetSurface() => (lastUnlit, lastTextured) = (-1, -1);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name)
    {
        var location = Raylib.GetShaderLocation(Shader, name);
        names[location] = name;
        return location;
    }
}
