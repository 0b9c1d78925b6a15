using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The loaded scene: the registry of its objects (created, found by name, tag and component type,
/// destroyed at the end of a frame), its delayed calls and routines, its physics world, interface
/// and cameras. Its components' steps are the <see cref="Lifecycle"/>'s. A scene dies whole when
/// another is loaded.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> objects = [];
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = [];
    private int serial;

    internal Scene(Game game, string name, int buildIndex)
    {
        Game = game;
        Name = name;
        BuildIndex = buildIndex;
        Scheduler = new Scheduler(game.Time);
        Physics = new PhysicsWorld(this);
        Gui = new ImmediateGui();
        Events = new EventSystem(this);
        Lifecycle = new ComponentLifecycle(this);
    }

    public Game Game { get; }

    /// <summary>The components' steps, from creation to destroy.</summary>
    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Room for copies of an object's components and children, walked as it is shown or hidden.</summary>
    internal CopyArrays<Component> ComponentCopies { get; } = new();

    internal CopyArrays<Transform> ChildCopies { get; } = new();

    public string Name { get; }

    /// <summary>Position of the scene in the catalogue; -1 for the empty scene before the first load.</summary>
    public int BuildIndex { get; }

    public Scheduler Scheduler { get; }

    public PhysicsWorld Physics { get; }

    public EventSystem Events { get; }

    /// <summary>The immediate labels drawn in this frame's interface drawing pass.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>False while the setup builds the scene; creation steps wait until it is running.</summary>
    public bool IsRunning { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>True while the scene's objects are being destroyed because another scene replaces it.</summary>
    public bool IsUnloading { get; private set; }

    /// <summary>Every object of the scene, active or not, in build order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates an object in the scene, at the root or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => CreateObject(name, parent, isInterface: false);

    /// <summary>Creates an interface element: its transform is laid out on the canvas.</summary>
    public SceneObject CreateInterface(string name, SceneObject? parent = null) => CreateObject(name, parent, isInterface: true);

    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    /// <summary>Moves a root object to the end of the roots, so the interface draws it over the others.</summary>
    internal void MoveRootLast(SceneObject root)
    {
        if (roots.Remove(root))
            roots.Add(root);
    }

    private SceneObject CreateObject(string name, SceneObject? parent, bool isInterface)
    {
        if (IsUnloaded)
            throw new InvalidOperationException($"Scene '{Name}' is unloaded; '{name}' cannot be created in it.");
        var created = new SceneObject(this, name, isInterface) { Serial = serial++ };
        objects.Add(created);
        roots.Add(created);
        if (parent is not null)
            created.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return created;
    }

    internal void Reparented(SceneObject target)
    {
        var isRoot = target.Parent is null;
        var listed = roots.Contains(target);
        if (isRoot && !listed)
            roots.Add(target);
        else if (!isRoot && listed)
            roots.Remove(target);
    }

    internal void Register(Component component) => Lifecycle.Register(component);

    /// <summary>
    /// Runs after the setup built the scene: creation and enable steps in build order, then the
    /// start steps (and those of what they enable), before any frame of the scene is drawn.
    /// </summary>
    internal void BeginRunning()
    {
        IsRunning = true;
        Lifecycle.AwakenAll(objects);
        Lifecycle.RunFirstStarts();
        RunDestruction();
    }

    internal void ActiveChanged(SceneObject target, bool nowActive)
    {
        if (IsRunning)
            Lifecycle.ActiveChanged(target, nowActive);
    }

    internal void EnabledChanged(Component component, bool enabled)
    {
        if (IsRunning)
            Lifecycle.EnabledChanged(component, enabled);
    }

    /// <summary>The first active object with that name, in build order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && !candidate.IsDestroyed && candidate.Name == name)
                return candidate;
        }

        return null;
    }

    /// <summary>The first object with that name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.Name == name)
                return candidate;
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && !candidate.IsDestroyed && candidate.CompareTag(tag))
                return candidate;
        }

        return null;
    }

    public SceneObject[] FindAllWithTag(string tag) =>
        [.. objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.CompareTag(tag))];

    /// <summary>The first component of the type on an active object.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var candidate in objects)
        {
            if (!candidate.ActiveInHierarchy || candidate.IsDestroyed)
                continue;
            var found = candidate.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    public T[] FindObjectsOfType<T>()
        where T : class
    {
        var results = new List<T>();
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && !candidate.IsDestroyed)
                candidate.GetComponents(results);
        }

        return [.. results];
    }

    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => ObjectCopier.Copy(this, template, parent);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(this, template, parent, (position, rotation));

    /// <summary>Marks the object and its hierarchy for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.MarkedForDestroy)
            return;
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Game.Time.SceneSeconds + delay));
            return;
        }

        target.MarkedForDestroy = true;
        destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (!target.IsDestroyed && !componentDestroyQueue.Contains(target))
            componentDestroyQueue.Add(target);
    }

    /// <summary>Delivers a trigger contact to every live component of the object.</summary>
    internal void DeliverTrigger(SceneObject target, Collider other, TriggerPhase phase) => Lifecycle.DeliverTrigger(target, other, phase);

    /// <summary>Destroys what was marked during the frame.</summary>
    internal void RunDestruction()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = Game.Time.SceneSeconds;
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= now)
                {
                    Destroy(delayedDestroys[i].Target);
                    delayedDestroys.RemoveAt(i);
                }
            }
        }

        if (componentDestroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var component in components)
                Lifecycle.DestroyComponent(component);
        }

        if (destroyQueue.Count == 0)
            return;
        var targets = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var target in targets)
            DestroyNow(target);
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    internal void Unload()
    {
        IsUnloading = true;
        foreach (var root in roots.ToArray())
            DestroyNow(root);
        objects.Clear();
        roots.Clear();
        Lifecycle.Clear();
        Physics.Clear();
        IsUnloaded = true;
        IsUnloading = false;
        IsRunning = false;
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        Lifecycle.DestroyTree(target);
        target.Transform.SetParent(null, worldPositionStays: true);
        roots.Remove(target);
    }
}
