/*
 * Holds the components of one scene object and works out whether it is active, while its Transform
 * holds the hierarchy. Attach binds a component and registers it with the scene, and the lookups
 * search the component list and walk the transform's children or parents. SetActive and
 * ParentChanged both end in RefreshActive, which recomputes the derived active state, tells the
 * scene about a change and carries it down to the children. ActiveInHierarchy is therefore a
 * cached value that is correct only as long as a change of flag or parent goes through those two
 * paths.
 */
using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// An object of the loaded scene: name, tag, layer, active flag, a transform and components.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(Scene scene, string name, bool isInterface)
    {
        Scene = scene;
        Name = name;
        Transform = isInterface ? new RectTransform(this) : new Transform(this);
        // There is no parent yet and activeSelf starts true. Joining a parent later re-evaluates
        // this through ParentChanged.
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and ray-cast layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>The interface layout of this object, when it was created as an interface element.</summary>
    public RectTransform? Rect => Transform as RectTransform;

    public Scene Scene { get; }

    /// <summary>
    /// Derived from the transform, so the hierarchy is stored in one place only.
    /// </summary>
    public SceneObject? Parent => Transform.Parent?.Owner;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool MarkedForDestroy { get; set; }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>Build order of the object in its scene, used to order creation steps.</summary>
    internal int Serial { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        // A destroyed object ignores the call silently, while adding a component to one throws.
        if (activeSelf == active || IsDestroyed)
            return;
        activeSelf = active;
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component and lets the setup set its fields: the fluent form for scene setups.</summary>
    public SceneObject With<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = AddComponent<T>();
        // The component is already attached and registered when configure runs, so setters that
        // react to being in the scene can take effect here.
        configure?.Invoke(component);
        return this;
    }

    public SceneObject At(float x, float y, float z)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>
    /// Angles are in degrees and relative to the parent.
    /// </summary>
    public SceneObject Turned(float x, float y, float z)
    {
        Transform.LocalEulerAngles = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Scaled(float x, float y, float z)
    {
        Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public SceneObject OnLayer(int layerIndex)
    {
        Layer = layerIndex;
        return this;
    }

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    internal void Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added to it.");
        // The component is bound and listed before the scene is told, so whatever registration
        // runs can already reach its object and be found through GetComponent.
        component.Bind(this);
        components.Add(component);
        Scene.Register(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>
    /// The class constraint admits interfaces as well as component types. The first match in the
    /// order of adding wins, and destroyed components still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // The result is null when the method returns false, despite the non-nullable out type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets CollectInChildren gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An object inactive in the hierarchy has no active descendants, so the whole branch can
        // be skipped.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return [.. results];
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // The search starts at this object itself and takes no account of active flags.
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Calls the named operation on every component of this object that has one; no receiver is no error.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        // Walks by index because the called operation may add or remove components, which would
        // make a foreach throw. Components added during the walk are reached as well.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed)
                OperationTable.TryCall(component, operation, argument);
        }
    }

    public override string ToString() => Name;

    /// <summary>
    /// Called by Transform.SetParent once the links are in place, because RefreshActive reads the
    /// new parent's state.
    /// </summary>
    internal void ParentChanged()
    {
        Scene.Reparented(this);
        RefreshActive();
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.Owner.CollectInChildren(results, includeInactive);
    }

    private void RefreshActive()
    {
        var nowActive = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        // Descendants depend on this object only through ActiveInHierarchy, so an unchanged value
        // ends the walk. Switching off a child of an inactive parent changes activeSelf but stays
        // false here, and the scene hears nothing.
        if (nowActive == ActiveInHierarchy)
            return;
        // Stored before the scene is told and before the children are visited, since each child
        // reads it through Parent.
        ActiveInHierarchy = nowActive;
        // Enable steps run parent first; disable steps too, so a parent's routines stop before its children's.
        Scene.ActiveChanged(this, nowActive);
        // The copy is taken after ActiveChanged, so it includes children added by this object's
        // own steps. A child moved away during the walk computes its state from its current
        // parent, so visiting it still gives the right value.
        using var children = new PooledCopy<Transform>(Scene.ChildCopies, Transform.Children);
        foreach (var child in children.Items)
            child.Owner.RefreshActive();
    }
}
