/*
 * Duplicates a template in two passes that share one identity map from source objects to their
 * copies. CreateTree builds the objects, transforms and empty components and fills the map.
 * CopyMembers then fills in the components, which has to wait until the map is complete, because a
 * field may refer to an object created later in the walk. The root stays inactive through both
 * passes and takes the template's active flag as the last step. Collect picks the members to copy
 * by reflection, once the type is first met, and Members caches the result.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Hearthwick.Platform;

/// <summary>
/// Copies a template object: its whole hierarchy, and its components with their public field and
/// property values. References that point inside the copied hierarchy are pointed at the copies;
/// references outside it are kept. Lists and arrays are copied, other values shared.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Members = new();

    public static SceneObject Copy(Scene scene, SceneObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement = null)
    {
        // Keys compare by reference, so a type that overrides Equals cannot make two distinct
        // sources share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CreateTree(scene, template, parent?.Owner, map);
        foreach (var (source, copy) in map.ToArray())
        {
            if (source is Component sourceComponent)
                CopyMembers(sourceComponent, (Component)copy, map);
        }

        // The placement is in world space and is converted through the new parent. Without one the
        // copy keeps the template's local values, now relative to that parent.
        if (placement is { } place)
        {
            root.Transform.Position = place.Position;
            root.Transform.Rotation = place.Rotation;
        }

        // The root was kept inactive while the copy was filled in, so no step ran on half-copied fields.
        root.SetActive(template.ActiveSelf);
        return root;
    }

    private static SceneObject CreateTree(Scene scene, SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = source.Rect is null ? scene.Create(source.Name, parent) : scene.CreateInterface(source.Name, parent);
        // An empty map marks the root of the copy, even when it is created under an existing
        // parent. Descendants take their own flag at once but remain inactive in the hierarchy
        // below the inactive root.
        if (parent is null || map.Count == 0)
            copy.SetActive(false);
        else
            copy.SetActive(source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so a reference to it is kept as it is.
            if (component.IsDestroyed)
                continue;
            // Needs a parameterless constructor on the component type.
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(clone);
            // Collect stops below Component, so this flag has to be carried over by hand.
            clone.Enabled = component.Enabled;
            map[component] = clone;
        }

        foreach (var child in source.Transform.Children)
            CreateTree(scene, child.Owner, copy, map);
        return copy;
    }

    private static void CopyMembers(Component source, Component target, Dictionary<object, object> map)
    {
        object? Remap(object? value) => value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;
        foreach (var member in Members.GetOrAdd(source.GetType(), Collect))
        {
            switch (member)
            {
                case FieldInfo field:
                    field.SetValue(target, CopyValue(field.GetValue(source), Remap));
                    break;
                case PropertyInfo property:
                    // Values go through the property's setter, so its checks and side effects run
                    // on the copy too.
                    property.SetValue(target, CopyValue(property.GetValue(source), Remap));
                    break;
            }
        }
    }

    private static object? CopyValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component or Transform:
                return remap(value);
            case ICopyRemappable remappable:
                return remappable.CopyRemapped(remap);
            // Arrays also implement IList, so this case comes before the list case. The clone is
            // shallow and each element is then copied in turn: [child, outsider, null] becomes
            // [copy of child, outsider, null].
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                    arrayCopy.SetValue(CopyValue(arrayCopy.GetValue(i), remap), i);
                return arrayCopy;
            // Only an exact List<T> is rebuilt. A class derived from it falls through to the
            // default and is shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    listCopy.Add(CopyValue(item, remap));
                return listCopy;
            default:
                return value;
        }
    }

    private static MemberInfo[] Collect(Type type)
    {
        var members = new List<MemberInfo>();
        // Walks from the concrete type up to, but not including, Component. A CapsuleCollider
        // yields Radius, Height and Direction, then Center and IsTrigger from Collider; internal
        // state such as Registered is left out.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            members.AddRange(t.GetFields(flags).Where(f => !f.IsInitOnly));
            members.AddRange(t.GetProperties(flags).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0
                && p.GetSetMethod() is not null && p.GetCustomAttribute<NotCopiedAttribute>() is null));
        }

        return [.. members];
    }
}

/// <summary>A public property that a template copy leaves at its default (runtime state, not setup).</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
