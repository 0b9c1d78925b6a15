using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Builds prop hierarchies: a root object and coloured parts made of the shared shapes.</summary>
public static class Prefab
{
    /// <summary>An empty object to hang parts on.</summary>
    public static SceneObject Root(Scene scene, SceneObject? parent, string name) => scene.Create(name, parent);

    /// <summary>A visible part: a shape of a size (metres per axis) in a colour, placed on its parent.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size, Vector3? turn = null)
    {
        var part = parent.Scene.Create(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        if (turn is { } euler)
            part.Transform.LocalEulerAngles = euler;
        part.With<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = new Material(name, color) { Transparent = color.A < 1f };
        });
        return part;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
