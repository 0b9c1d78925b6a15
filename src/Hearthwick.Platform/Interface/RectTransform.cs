namespace Hearthwick.Platform;

/// <summary>The layout of an interface element on the canvas. (Placeholder.)</summary>
public class RectTransform : Transform
{
    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }
}
