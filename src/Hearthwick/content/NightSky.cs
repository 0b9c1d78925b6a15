using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The night outside a window: one far, unlit picture of a deep blue sky with stars, a crescent
/// moon and a line of dark hills, standing at the end of a dark lawn. Two flat surfaces, so the
/// whole night costs what the window shows of it.
/// </summary>
public static class NightSky
{
    /// <summary>Width and height of the sky picture as it stands, metres.</summary>
    public static readonly Vector2 Size = new(300f, 200f);

    private const int PictureWidth = 768;
    private const int PictureHeight = 512;

    private static readonly Color Zenith = Color.FromHex("#080C26");
    private static readonly Color Horizon = Color.FromHex("#2C2F63");
    private static readonly Color Hills = Color.FromHex("#0C1424");
    private static readonly Color Lawn = Color.FromHex("#0E1A1C");
    private static readonly Color Moon = Color.FromHex("#FFF4CF");

    /// <summary>The sky's picture, top row up.</summary>
    public static Sprite Picture => ContentCache.Get("sprite:night-sky", Paint);

    /// <summary>Adds the sky standing across x at a distance along -z, its foot on the ground, with the lawn from the house out to it.</summary>
    public static SceneObject Add(Scene scene, SceneObject? parent, float centreX, float nearZ, float farZ)
    {
        var night = Root(scene, parent, "NightSky");
        // The plane lies face up; stood on its edge it faces back along +z, the picture's top row on top.
        var sky = Part(night, "Sky", Shapes.Plane, Color.White, V(centreX, Size.Y * 0.5f, farZ), V(Size.X, 1f, Size.Y), V(90f, 0f, 0f));
        var material = sky.GetComponent<MeshRenderer>()!.SharedMaterial!;
        (material.Texture, material.Unlit) = (Picture, true);
        var depth = nearZ - farZ;
        var lawn = Part(night, "NightLawn", Shapes.Plane, Lawn, V(centreX, 0f, farZ + (depth * 0.5f)), V(Size.X, 1f, depth));
        lawn.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        return night;
    }

    private static Sprite Paint()
    {
        var canvas = new SpriteCanvas(PictureWidth, PictureHeight).VerticalGradient(Zenith, Horizon);
        Stars(canvas);
        var moon = new Vector2(PictureWidth * 0.36f, PictureHeight * 0.3f);
        canvas.Circle(moon.X, moon.Y, 11f, Moon);
        // The moon's shadowed side, in the sky's own colour at that height, then the glow over both.
        canvas.Circle(moon.X + 5f, moon.Y - 3f, 10f, Color.Lerp(Zenith, Horizon, (moon.Y - 3f) / PictureHeight));
        canvas.Circle(moon.X, moon.Y, 26f, Moon with { A = 0.05f }).Circle(moon.X, moon.Y, 17f, Moon with { A = 0.07f });
        HillLine(canvas);
        return canvas.ToSprite("NightSky");
    }

    /// <summary>Small stars scattered from a fixed seed, fewer and dimmer towards the hills.</summary>
    private static void Stars(SpriteCanvas canvas)
    {
        var seed = 0x2545F491u;
        for (var i = 0; i < 140; i++)
        {
            var x = Next() * PictureWidth;
            var y = Next() * Next() * PictureHeight * 0.85f;
            var bright = 0.35f + (0.65f * Next() * (1f - (y / PictureHeight)));
            var r = Next() < 0.12f ? 1.6f : 0.9f;
            canvas.Circle(x, y, r, new Color(0.9f, 0.92f, 1f, bright));
        }

        float Next()
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            return (seed >> 8) * (1f / 16777216f);
        }
    }

    private static void HillLine(SpriteCanvas canvas)
    {
        var foot = PictureHeight + 40f;
        canvas.Ellipse(PictureWidth * 0.18f, foot, 230f, 95f, Hills)
            .Ellipse(PictureWidth * 0.55f, foot, 260f, 72f, Hills)
            .Ellipse(PictureWidth * 0.9f, foot, 210f, 88f, Hills);
    }
}
