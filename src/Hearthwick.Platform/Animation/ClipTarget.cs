/*
 * Connects one animation curve to the object it drives, in two stages. Bind does the slow work
 * once: it walks the child path, then captures a rest pose or finds a colour to read and write,
 * and returns null with a problem text when either search fails. Apply then takes already
 * evaluated curve values and writes them according to the kind chosen at binding. Position,
 * rotation and scale values are relative to the rest pose, while the other kinds don't use it.
 */
using System.Numerics;
using System.Reflection;

namespace Hearthwick.Platform;

/// <summary>
/// A clip curve bound to the object it animates, resolved once (the child found, the colour member
/// looked up), so sampling a clip each frame only evaluates curves and writes values.
/// </summary>
internal sealed class ClipTarget
{
    private readonly ClipPropertyKind kind;
    private readonly SceneObject target;
    /// <summary>
    /// Holds the rest position or the rest scale depending on kind; Apply doesn't read it for other
    /// kinds.
    /// </summary>
    private readonly Vector3 restVector;
    private readonly Quaternion restRotation;
    private readonly Func<Color>? getColor;
    private readonly Action<Color>? setColor;
    private readonly Action<SceneObject, float>? custom;

    private ClipTarget(ClipPropertyKind kind, SceneObject target, Vector3 restVector, Quaternion restRotation,
        Func<Color>? getColor, Action<Color>? setColor, Action<SceneObject, float>? custom)
    {
        this.kind = kind;
        this.target = target;
        this.restVector = restVector;
        this.restRotation = restRotation;
        this.getColor = getColor;
        this.setColor = setColor;
        this.custom = custom;
    }

    /// <summary>Binds a curve on the animated object; null (with the reason) when the path or the property is not there.</summary>
    public static ClipTarget? Bind(SceneObject root, ClipCurve curve, Dictionary<(Transform, ClipPropertyKind), (Vector3, Quaternion)> rests, out string? problem)
    {
        problem = null;
        var target = Resolve(root, curve.Path);
        if (target is null)
        {
            problem = $"'{root.Name}' has no child at '{curve.Path}'";
            return null;
        }

        var kind = curve.Property.Kind;
        var t = target.Transform;
        switch (kind)
        {
            case ClipPropertyKind.Position or ClipPropertyKind.Rotation or ClipPropertyKind.Scale:
                // The caller's dictionary keeps the first pose seen for each transform and kind. A
                // later bind sharing it reuses that pose, even if a clip has moved the object
                // since; reading the transform again would make offsets pile up.
                if (!rests.TryGetValue((t, kind), out var rest))
                {
                    // A rotation entry also stores the scale here, but Apply uses only its
                    // quaternion.
                    rest = (kind == ClipPropertyKind.Position ? t.LocalPosition : t.LocalScale, t.LocalRotation);
                    rests[(t, kind)] = rest;
                }

                return new ClipTarget(kind, target, rest.Item1, rest.Item2, null, null, null);
            case ClipPropertyKind.Alpha or ClipPropertyKind.Tint:
                if (!TryColorMember(target, out var get, out var set))
                {
                    problem = $"'{target.Name}' has nothing with a colour to animate";
                    return null;
                }

                return new ClipTarget(kind, target, default, default, get, set, null);
            // Active lands here too, but Apply handles it through SetActive, so only the remaining
            // kinds call the setter.
            default:
                return new ClipTarget(kind, target, default, default, null, null, curve.Property.Setter);
        }
    }

    /// <summary>
    /// The span must hold three values for position, rotation and scale, four for tint and one
    /// otherwise; a shorter one throws on indexing.
    /// </summary>
    public void Apply(ReadOnlySpan<float> v)
    {
        var t = target.Transform;
        switch (kind)
        {
            case ClipPropertyKind.Position:
                t.LocalPosition = restVector + new Vector3(v[0], v[1], v[2]);
                break;
            case ClipPropertyKind.Rotation:
                t.LocalRotation = restRotation * EulerMath.FromEuler(v[0], v[1], v[2]);
                break;
            case ClipPropertyKind.Scale:
                // Scale multiplies per axis: a rest scale of 2 with a curve value of 1.5 gives 3,
                // and 1 leaves the rest size.
                t.LocalScale = restVector * new Vector3(v[0], v[1], v[2]);
                break;
            case ClipPropertyKind.Active:
                target.SetActive(v[0] >= 0.5f);
                break;
            case ClipPropertyKind.Alpha:
                // Reads the current colour each time, so a tint written earlier keeps its red,
                // green and blue.
                setColor!(getColor!().WithAlpha(v[0]));
                break;
            case ClipPropertyKind.Tint:
                setColor!(new Color(v[0], v[1], v[2], v[3]));
                break;
            default:
                custom!(target, v[0]);
                break;
        }
    }

    /// <summary>
    /// An empty path means the root itself; "Body/Arm" finds Body first, then Arm beneath it, and
    /// the first missing step gives null.
    /// </summary>
    private static SceneObject? Resolve(SceneObject root, string path)
    {
        if (string.IsNullOrEmpty(path))
            return root;
        var at = root.Transform;
        foreach (var part in path.Split('/'))
        {
            var next = at.Find(part);
            if (next is null)
                return null;
            at = next;
        }

        return at.Owner;
    }

    /// <summary>The first component with a public colour property (an image, a text), else the renderer's own material.</summary>
    private static bool TryColorMember(SceneObject target, out Func<Color>? get, out Action<Color>? set)
    {
        var found = new List<Component>();
        target.GetComponents(found);
        foreach (var component in found)
        {
            // Skipped so a light's colour isn't picked and renderers wait for the second loop,
            // whatever the component order.
            if (component is Light or Renderer)
                continue;
            var property = component.GetType().GetProperty("Color", BindingFlags.Public | BindingFlags.Instance);
            if (property is { CanRead: true, CanWrite: true } && property.PropertyType == typeof(Color)
                && property.GetMethod is { } getter && property.SetMethod is { IsPublic: true } setter)
            {
                // Delegates bound to this component spare Apply a reflection call per write.
                get = getter.CreateDelegate<Func<Color>>(component);
                set = setter.CreateDelegate<Action<Color>>(component);
                return true;
            }
        }

        foreach (var component in found)
        {
            if (component is Renderer renderer)
            {
                // Fetched once; both lambdas keep using this material object.
                var material = renderer.Material;
                get = () => material.Color;
                set = c => material.Color = c;
                return true;
            }
        }

        get = null;
        set = null;
        return false;
    }
}
