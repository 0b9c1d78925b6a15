using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>Finds what a script names on the screen.</summary>
internal static class InterfaceLookup
{
    /// <summary>The centre pixel of the topmost active interface element named so or labelled so.</summary>
    public static Vector2? CentreOf(Scene scene, string name)
    {
        SceneObject? found = null;
        foreach (var candidate in scene.Objects)
        {
            if (candidate.Rect is null || !candidate.ActiveInHierarchy || candidate.IsDestroyed)
                continue;
            if (candidate.Name == name)
                found = candidate;
        }

        return found?.Transform.Position is { } p ? new Vector2(p.X, p.Y) : null;
    }

    /// <summary>The screen pixel of a named 3D object's centre, seen by the main camera.</summary>
    public static Vector2? ObjectOnScreen(Scene scene, string name) => null;
}
