using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The tall window of a story room at night: the back wall opens onto the garden under the night
/// sky, curtains drawn aside, with the level's fireflies wandering high over the far lawn. The
/// establishing shot stands low in the room and looks up through it at them.
/// </summary>
public static class NightWindow
{
    /// <summary>The opening in the back wall: world x and height of its lower-left corner, width and height, metres.</summary>
    public static readonly Rect Opening = new(-2.2f, 1.2f, 3.2f, 3.0f);

    /// <summary>Where the establishing shot stands: low in the room, facing the window.</summary>
    public static readonly Vector3 ShotAt = new(-0.6f, 1.0f, 0.2f);

    /// <summary>
    /// The point the shot looks at: the bottom of the fireflies' flight, so the whole of it shows
    /// in the upper half of the screen, above the conversation's bubbles.
    /// </summary>
    public static readonly Vector3 ShotLooksAt = new(-0.6f, 10.3f, -50f);

    /// <summary>The point of the lawn the fireflies start over; they wander 10 m round it.</summary>
    public static readonly Vector3 FirefliesOver = new(-0.6f, 0f, -50f);

    /// <summary>How far apart the fireflies start, metres along x and z.</summary>
    public static readonly Vector2 FirefliesSpread = new(3f, 2f);

    private const float WallFace = -2.94f;
    private const float Bar = 0.09f;

    private static readonly Color Curtain = Color.FromHex("#B9A6DA");

    /// <summary>Frames the back wall's opening, puts the night behind it and the fireflies in it.</summary>
    public static SceneObject[] Build(SceneObject content, int fireflies)
    {
        var scene = content.Scene;
        var window = Root(scene, content, "NightWindow");
        Frame(window);
        NightSky.Add(scene, window, FirefliesOver.X, WallFace - 0.1f, -150f);
        return Fireflies.Add(scene, window, FirefliesOver, FirefliesSpread, fireflies);
    }

    private static void Frame(SceneObject window)
    {
        var o = Opening;
        var mid = o.X + (o.Width * 0.5f);
        var white = ContentColors.White;
        Part(window, "Head", Shapes.Block, white, V(mid, o.YMax, WallFace), V(o.Width + (2f * Bar), Bar, 0.14f));
        Part(window, "Sill", Shapes.Block, white, V(mid, o.Y, WallFace + 0.05f), V(o.Width + 0.3f, Bar, 0.24f));
        Part(window, "Jamb1", Shapes.Block, white, V(o.X, o.Y + (o.Height * 0.5f), WallFace), V(Bar, o.Height, 0.14f));
        Part(window, "Jamb2", Shapes.Block, white, V(o.XMax, o.Y + (o.Height * 0.5f), WallFace), V(Bar, o.Height, 0.14f));
        Part(window, "Mullion", Shapes.Cube, white, V(mid, o.Y + (o.Height * 0.5f), WallFace - 0.03f), V(0.04f, o.Height, 0.04f));
        Part(window, "Transom", Shapes.Cube, white, V(mid, o.Y + (o.Height * 0.72f), WallFace - 0.03f), V(o.Width, 0.04f, 0.04f));
        var rodY = o.YMax + 0.25f;
        Part(window, "CurtainRod", Shapes.Cylinder, ContentColors.Walnut, V(mid, rodY, WallFace + 0.16f), V(0.05f, o.Width + 1.6f, 0.05f), V(0f, 0f, 90f));
        var drop = rodY - (o.Y - 0.35f);
        Part(window, "Curtain1", Shapes.Block, Curtain, V(o.X - 0.45f, rodY - (drop * 0.5f), WallFace + 0.14f), V(0.7f, drop, 0.08f));
        Part(window, "Curtain2", Shapes.Block, Curtain, V(o.XMax + 0.45f, rodY - (drop * 0.5f), WallFace + 0.14f), V(0.7f, drop, 0.08f));
    }
}
