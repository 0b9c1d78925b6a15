using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Smooth edges for the 3D picture at a fraction of multisampling's cost on a software renderer:
/// the cameras draw into a texture the window's size, then one full-window pass blurs along the
/// edges it finds by their brightness (fast approximate anti-aliasing) onto the window. The
/// interface is drawn after it, so text stays sharp.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        // Whole texels, unfiltered: a software renderer reads one texel for each instead of four.
        vec3 at(ivec2 p, ivec2 last) { return texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb; }
        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(uv / texel);
            vec3 m = at(p, last);
            float lm = luma(m);
            float lnw = luma(at(p + ivec2(-1, -1), last));
            float lne = luma(at(p + ivec2(1, -1), last));
            float lsw = luma(at(p + ivec2(-1, 1), last));
            float lse = luma(at(p + ivec2(1, 1), last));
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Flat areas, most of the picture, keep their pixel as it is.
            if (hi - lo < max(0.04, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLoc;
    private RenderTexture2D target;
    private bool drawing;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>
    /// The 3D picture's size against the window's, at most 1: below 1 the cameras draw fewer
    /// pixels and the smoothing pass scales their picture up to the window.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The size of the picture the cameras draw into, from <see cref="Begin"/>.</summary>
    public int PictureWidth => target.Texture.Width;

    public int PictureHeight => target.Texture.Height;

    /// <summary>True from <see cref="Pause"/> until <see cref="End"/>: a picture waits in the texture for the smoothing pass.</summary>
    public bool HoldsPicture { get; private set; }

    /// <summary>From here the cameras draw into the smoothing texture; false when they cannot, and draw straight to the window.</summary>
    public bool Begin(int width, int height)
    {
        // A minimised window has no pixels: the frame is drawn straight to it, unsmoothed.
        if (width <= 0 || height <= 0)
            return false;
        var scale = Math.Clamp(Scale, 0.25f, 1f);
        var targetWidth = Math.Max(1, (int)MathF.Round(width * scale));
        var targetHeight = Math.Max(1, (int)MathF.Round(height * scale));
        if (target.Id == 0 || target.Texture.Width != targetWidth || target.Texture.Height != targetHeight)
        {
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(targetWidth, targetHeight);
            if (!Raylib.IsRenderTextureValid(target))
            {
                target = default;
                return false;
            }

            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }

        Raylib.BeginTextureMode(target);
        drawing = true;
        return true;
    }

    /// <summary>The cameras are done: the picture is kept in the texture, and drawing goes back to the window.</summary>
    public void Pause()
    {
        if (!drawing)
            return;
        drawing = false;
        Raylib.EndTextureMode();
        // Handed to the driver now, so a software renderer fills the picture while the frame before it is shown.
        GraphicsFlush.Send();
        HoldsPicture = true;
    }

    /// <summary>The 3D picture onto the window through the smoothing pass.</summary>
    public void End(int width, int height)
    {
        Pause();
        if (!HoldsPicture)
            return;
        HoldsPicture = false;
        var source = target.Texture;
        Raylib.SetShaderValue(shader, texelLoc, new Vector2(1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // The picture covers the whole window: nothing under it to blend with, so no pixel of the window is read.
        Rlgl.DisableColorBlend();
        // Render textures are upside down to the window: the source rectangle's negative height turns it round.
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }
}
