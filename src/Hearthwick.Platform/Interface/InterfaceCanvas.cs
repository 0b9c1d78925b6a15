using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The scene's overlay canvas: laid out for 1280 x 720 reference units and scaled to the screen by
/// the smaller of width / 1280 and height / 720, so a layout survives any window size. Every
/// interface element of the scene (an object made with <see cref="Scene.CreateInterface"/>) is on
/// it; elements are drawn in hierarchy order, later siblings and children on top.
/// </summary>
public sealed class InterfaceCanvas
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly Scene scene;
    private readonly List<SceneObject> lifted = [];
    private SceneObject? root;
    private int screenWidth = -1;
    private int screenHeight = -1;

    internal InterfaceCanvas(Scene scene)
    {
        this.scene = scene;
        Refresh();
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The whole screen in reference units (at least 1280 x 720; wider or taller screens get more room).</summary>
    public Vector2 ReferenceSize { get; private set; }

    /// <summary>Bumped whenever the screen size changes, so every element lays itself out again.</summary>
    public int Version { get; private set; }

    /// <summary>The object named "Canvas" that spans the whole screen, made on first use, for elements to hang under.</summary>
    public SceneObject Root
    {
        get
        {
            if (root is null || root.IsDestroyed)
            {
                root = scene.CreateInterface("Canvas");
                root.Rect!.Stretch();
            }

            return root;
        }
    }

    /// <summary>Converts reference units to screen pixels.</summary>
    public float ToPixels(float referenceUnits) => referenceUnits * Scale;

    /// <summary>
    /// Fills the list with the active interface elements in drawing order (parents before children,
    /// earlier siblings first); the renderer reuses one list frame after frame.
    /// </summary>
    public void CollectElements(List<RectTransform> into)
    {
        into.Clear();
        lifted.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i], into, lifted);
        // Elements carried on top come last, in the order they were met.
        for (var i = 0; i < lifted.Count; i++)
            Collect(lifted[i], into, null);
    }

    /// <summary>Takes the screen's current size; relays every element when it changed.</summary>
    internal void Refresh()
    {
        var screen = scene.Game.Screen;
        if (screen.Width == screenWidth && screen.Height == screenHeight)
            return;
        screenWidth = screen.Width;
        screenHeight = screen.Height;
        Scale = MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        ReferenceSize = new Vector2(screenWidth / Scale, screenHeight / Scale);
        Version++;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Transform is RectTransform rect)
                rect.MarkDirty();
        }
    }

    /// <summary>Adds the element and its subtree; a subtree drawn on top is put aside in <paramref name="deferred"/> when one is given.</summary>
    private static void Collect(SceneObject target, List<RectTransform> into, List<SceneObject>? deferred)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
            return;
        if (target.Transform is RectTransform rect)
        {
            if (rect.DrawsOnTop && deferred is not null)
            {
                deferred.Add(target);
                return;
            }

            into.Add(rect);
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].Owner, into, deferred);
    }
}
