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

    private const string Vertex = """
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

    private const string Fragment = """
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
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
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
    private readonly int directionalCountLoc;
    private readonly int pointCountLoc;
    private readonly int[] directionalDirectionLoc = new int[MaxDirectional];
    private readonly int[] directionalColorLoc = new int[MaxDirectional];
    private readonly int[] pointPositionLoc = new int[MaxPoint];
    private readonly int[] pointColorLoc = new int[MaxPoint];
    private readonly int[] pointRangeLoc = new int[MaxPoint];
    private int lastUnlit = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        directionalCountLoc = Raylib.GetShaderLocation(Shader, "directionalCount");
        pointCountLoc = Raylib.GetShaderLocation(Shader, "pointCount");
        for (var i = 0; i < MaxDirectional; i++)
        {
            directionalDirectionLoc[i] = Raylib.GetShaderLocation(Shader, $"directionalDirection[{i}]");
            directionalColorLoc[i] = Raylib.GetShaderLocation(Shader, $"directionalColor[{i}]");
        }

        for (var i = 0; i < MaxPoint; i++)
        {
            pointPositionLoc[i] = Raylib.GetShaderLocation(Shader, $"pointPosition[{i}]");
            pointColorLoc[i] = Raylib.GetShaderLocation(Shader, $"pointColor[{i}]");
            pointRangeLoc[i] = Raylib.GetShaderLocation(Shader, $"pointRange[{i}]");
        }
    }

    public Shader Shader { get; }

    public bool Valid => Raylib.IsShaderValid(Shader);

    public void SetAmbient(Vector3 color) => Raylib.SetShaderValue(Shader, ambientLoc, color, ShaderUniformDataType.Vec3);

    public void SetDirectional(int index, Vector3 glDirection, Vector3 color)
    {
        Raylib.SetShaderValue(Shader, directionalDirectionLoc[index], glDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, directionalColorLoc[index], color, ShaderUniformDataType.Vec3);
    }

    public void SetDirectionalCount(int count) => Raylib.SetShaderValue(Shader, directionalCountLoc, count, ShaderUniformDataType.Int);

    public void SetPoint(int index, Vector3 glPosition, Vector3 color, float range)
    {
        Raylib.SetShaderValue(Shader, pointPositionLoc[index], glPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, pointColorLoc[index], color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, pointRangeLoc[index], MathF.Max(range, 0.01f), ShaderUniformDataType.Float);
    }

    public void SetPointCount(int count) => Raylib.SetShaderValue(Shader, pointCountLoc, count, ShaderUniformDataType.Int);

    /// <summary>Sets what differs per draw; raylib's own draw call sets the matrices and colour.</summary>
    public void SetSurface(Vector3 emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Vec3);
        var flag = unlit ? 1 : 0;
        if (flag != lastUnlit)
        {
            Raylib.SetShaderValue(Shader, unlitLoc, flag, ShaderUniformDataType.Int);
            lastUnlit = flag;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
